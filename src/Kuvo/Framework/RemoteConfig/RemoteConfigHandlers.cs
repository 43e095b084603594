namespace Kuvo;

/// <summary>Swaps seasonal objects in while a remote switch is on; a switch that is off changes nothing.</summary>
public class RemoteConfigBaseHandler : AppComponent
{
    public Node[] objectsToDisable = [], objectsToEnable = [];
    public RemoteConfigKeys remoteConfigKey = RemoteConfigKeys.show_kuvo_christmas_hat;

    protected override void Start() => AppScope.Find<MainGameManager>()?.rcm.WhenLoaded(OnRemoteConfigLoaded);

    protected virtual void OnRemoteConfigLoaded()
    {
        if (!RemoteConfigManager.GetValue(remoteConfigKey).BooleanValue)
            return;
        Array.ForEach(objectsToEnable, node => node.Show());
        Array.ForEach(objectsToDisable, node => node.Hide());
    }
}

/// <summary>Gives the menu a seasonal soundtrack while a remote switch is on.</summary>
public sealed class RemoteConfigAudioHandler : AppComponent
{
    public required AudioClip? clip;
    public RemoteConfigKeys remoteConfigKey = RemoteConfigKeys.use_winter_soundtrack_2023;

    protected override void Start() => gm.rcm.WhenLoaded(OnRemoteConfigLoaded);

    void OnRemoteConfigLoaded()
    {
        if (!RemoteConfigManager.GetValue(remoteConfigKey).BooleanValue)
            return;
        Log.Info("SM changing default menu soundtrack");
        sm.MenuSoundtrack = clip;

        // The menu outlives the start of a game by a moment.
        if (!gm.isInGame)
            sm.PlayMenuSoundtrack();
    }
}
