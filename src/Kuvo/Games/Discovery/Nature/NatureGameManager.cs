namespace Kuvo.Games;

/// <summary>
/// What the animal and flower games share. Explore: two groups of six grey things, one after the other; a tap brings one to colour,
/// Kuvo cheers once at the cheer count, six found send the first group away and bring the second, and enough found in the second
/// end the game after the last clip. Each group is a usage round of its own.
/// </summary>
public abstract class NatureGameManager : BaseSessionedGameManager
{
    public const string DespawnState = "obj_despawn_down", IsDown = "isDown";
    public const int GroupSize = 6;
    public const float GroupSlideTime = 0.66f, AnswerPause = 0.5f;

    /// <summary>The tapped count at which Kuvo cheers; 0 once he has.</summary>
    public double clickToClip;

    /// <summary>The plain look that a tapped thing takes in place of its grey one.</summary>
    public Look defaultMaterial;

    /// <summary>Explore: the second group is on.</summary>
    public bool isSecondRound;

    Job? groupChange;

    public bool IsSpeaking => sm.speechAudioSource.IsPlaying;

    /// <summary>Whether a tap is taken now.</summary>
    public bool TakesTaps => canPlay && !IsSpeaking;

    /// <summary>The group or the answers that the child sees.</summary>
    public abstract Node CurrentGroup { get; }

    public static void OnButtonDown(Animator animator) => animator.SetBool(IsDown, true);

    public static void OnButtonUp(Animator animator) => animator.SetBool(IsDown, false);

    /// <summary>Brings the second group in place of the first, which is hidden and so no longer counts.</summary>
    protected abstract void ShowSecondGroup();

    protected void TakeDefaultMaterial() => defaultMaterial = kuvoThumbsUp.Node.All<SpriteRenderer>().FirstOrDefault()?.Look ?? Look.Normal;

    /// <summary>Brings a grey thing of the group to colour and counts it as found.</summary>
    protected void ColourIn(Node item)
    {
        item.All<SpriteRenderer>().First().Look = defaultMaterial;
        MarkExplored(item);
    }

    /// <summary>After a tap whose clip lasts <paramref name="delay"/>: the end, the cheer, or the change of groups.</summary>
    protected void CheckWinCondition(float delay, float groupChangeDelay)
    {
        // Nothing is right or wrong while exploring, so a group reports no right answer.
        correctAnswerCountForRound = 0;
        int tapped = ExploredCount;
        if (isSecondRound && tapped == SESSION_COUNT / 2)
        {
            canPlay = false;
            EndExploration(delay);
            return;
        }

        if (clickToClip == tapped)
        {
            canPlay = true;
            DoEventWithDelay(Cheer, delay);
            clickToClip = 0;
        }

        // Taps in the wait find six again; the groups change once.
        if (tapped == GroupSize && !isSecondRound && groupChange is null)
            groupChange = Run(MoveToNextRound(groupChangeDelay, 1));
    }

    /// <summary>Slides the first group away and brings the second, each group a usage round of its own.</summary>
    IEnumerable<Wait> MoveToNextRound(float delay, int rep)
    {
        if (rep == 1)
            CloseUsageRound();
        (incorrectAnswerCountForRound, roundTotalClicksCount) = (0, 0);
        yield return delay;
        if (rep == 1)
        {
            CurrentGroup.Animator().Play(DespawnState);
            foreach (var wait in MoveToNextRound(GroupSlideTime, 2))
                yield return wait;
            yield break;
        }

        OpenUsageRound();
        isSecondRound = true;
        ShowSecondGroup();
    }
}
