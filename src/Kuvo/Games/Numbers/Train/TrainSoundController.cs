/*
 * Plays the sound of the moving train: TrainController sets trainSound and calls PlayTrainSound as
 * it drives, then StopTrainSound as it brakes. Both work on one reserved source and one fade job,
 * so each new fade replaces the last.
 */
namespace Kuvo.Games.Train;

/// <summary>The engine's sound, on an effect source of its own that fades in as the train starts and out as it stops.</summary>
public sealed class TrainSoundController : AppComponent
{
    const float FadeIn = 0.5f, FadeOut = 1;

    public AudioClip? trainSound;
    public AudioSource? audioSource;
    public float defaultAudioVolume = 1;
    public Job? runningRoutine;

    public void PlayTrainSound()
    {
        if (audioSource is null || trainSound is null)
            return;
        // A fade-out still running would pull the volume down against the new fade-in.
        runningRoutine?.Stop();
        audioSource.Stop();
        audioSource.Volume = 0;
        audioSource.PlayOneShot(trainSound);
        runningRoutine = Run(MainSoundManager.DoFadeAudio(audioSource, FadeIn, defaultAudioVolume));
    }

    public void StopTrainSound()
    {
        if (audioSource is null)
            return;
        runningRoutine?.Stop();
        runningRoutine = Run(MainSoundManager.DoFadeAudio(audioSource, FadeOut, 0));
    }

    protected override void Start()
    {
        TrainGameManager.AfterAssetLoading.Add(OnAssetsLoaded);
        audioSource = sm.ReserveAudioSource();
        // Read before any fade can run, since both methods return while audioSource is null; later
        // fade-ins rise to this level.
        defaultAudioVolume = audioSource.Volume;
        audioSource.Stop();
    }

    protected override void OnDestroy()
    {
        TrainGameManager.AfterAssetLoading.Remove(OnAssetsLoaded);
        sm.ReleaseAudioSource(audioSource);
    }

    static void OnAssetsLoaded() { }
}
