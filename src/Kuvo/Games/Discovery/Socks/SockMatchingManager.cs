namespace Kuvo.Games;

/// <summary>
/// Three socks hang on the line and one lies alone below; the child taps the hanging sock that matches it, which flies to the
/// grey place beside it. In winter, when the remote switch says so, the socks, the room and the music are Christmas ones.
/// </summary>
public sealed class SockMatchingManager : BaseSessionedGameManager
{
    public const string Label = "SockGame", DisappearState = "disappear";
    const float AppearPause = 1, SingleSockPause = 0.75f, MoveDelay = 0.5f, MoveTime = 1, PairPause = 0.75f, SparklePause = 2;

    public IReadOnlyList<Sprite?> regularSockSprites = [], christmasSockSprites = [];
    public Sprite? regularBackground, christmasBackground;
    public AudioClip? christmasBackgroundMusic, sockMoveSound, sockAppearSound, sparkleSound;
    public SpriteRenderer backgroundHolder = null!;
    public List<SpriteRenderer> hangingSockHolders = [];
    public ParticleSystem starBurst = null!;
    public Node snowEffect = null!, graySock = null!, matchingVisibleSock = null!, matchedSock = null!;

    /// <summary>The socks not shown yet in this game.</summary>
    public List<Sprite?> remainingSprites { get; private set; } = [];

    public int correctSockIdx { get; private set; }

    public bool hasSelectedCorrectAnswer { get; private set; }

    public bool isChristmas { get; private set; }

    /// <summary>A tap on hanging sock <paramref name="index"/>: the right one flies to its partner, another only wobbles.</summary>
    public void OnSockClick(int index)
    {
        if (!canPlay || hasSelectedCorrectAnswer || !hangingSockHolders[index].Node.Get<Button>().Interactable)
            return;
        if (index == correctSockIdx)
            Run(DoOnCorrectAnswer(index));
        else
            OnWrongAnswer(index);
    }

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        (gameStartClip, callToAction, sessionStartClip) = (Content.Clip("socks.intro"), Content.Clip("socks.calltoact"), Content.Clip("socks.question"));
        isChristmas = RemoteConfigManager.GetValue(RemoteConfigKeys.is_sock_matching_christmas).BooleanValue && !LocaleHelper.IsIndian(gm.appSettings);
        remainingSprites = [.. isChristmas ? christmasSockSprites : regularSockSprites];
        backgroundHolder.Sprite = isChristmas ? christmasBackground : regularBackground;
        snowEffect.SetShown(isChristmas);

        // Every round shows three socks that were never shown before, and the last of the list is never drawn.
        LimitRounds((remainingSprites.Count - 1) / hangingSockHolders.Count);
        foreach (var sock in hangingSockHolders)
            sock.Node.Hide();
        graySock.Hide();
        matchingVisibleSock.Hide();
        matchedSock.Hide();
        base.Setup();
        if (isChristmas)
            sm.PlayIngameSoundtrack(christmasBackgroundMusic);
    }

    protected override void StartNewSession()
    {
        SetupNewRoundSocks();
        Run(DoAppearSocks());
        if (cheeringClips.Length > 1)
            sessionEndClip = cheeringClips[Rng.Range(0, cheeringClips.Length - 1)];
        hasSelectedCorrectAnswer = false;
        base.StartNewSession();
    }

    void SetupNewRoundSocks()
    {
        foreach (var sock in hangingSockHolders)
        {
            int drawn = Rng.Range(0, remainingSprites.Count - 1);
            sock.Sprite = remainingSprites[drawn];
            remainingSprites.RemoveAt(drawn);
            sock.Node.Position = Vector2.Zero;
            sock.Node.Get<Button>().Interactable = false;
            sock.Node.Animator().Reset();
            sock.Node.Hide();
        }

        correctSockIdx = Rng.Range(0, hangingSockHolders.Count);
        matchingVisibleSock.Get<SpriteRenderer>().Sprite = matchedSock.Get<SpriteRenderer>().Sprite = hangingSockHolders[correctSockIdx].Sprite;
    }

    IEnumerable<Wait> DoAppearSocks()
    {
        matchedSock.Hide();
        foreach (var sock in hangingSockHolders)
        {
            sock.Node.Arrive();
            sm.PlaySoundEffect(sockAppearSound);
            yield return AppearPause;
        }

        matchingVisibleSock.Arrive();
        yield return SingleSockPause;
        sm.PlaySoundEffect(sockAppearSound);
        graySock.Arrive();
        foreach (var sock in hangingSockHolders)
            sock.Node.Get<Button>().Interactable = true;
    }

    /// <summary>A wrong sock wobbles with the soft sound; it is not counted as a mistake.</summary>
    void OnWrongAnswer(int index)
    {
        sm.PlaySoundEffect(incorrectSound);
        hangingSockHolders[index].Node.Animator().Play(Motions.WrongState);
    }

    IEnumerable<Wait> DoOnCorrectAnswer(int index)
    {
        hasSelectedCorrectAnswer = true;
        sm.PlaySoundEffect(correctSound);
        yield return MoveDelay;

        var sock = hangingSockHolders[index].Node;
        sm.PlaySoundEffect(sockMoveSound);
        var (from, to) = (sock.WorldPosition, graySock.WorldPosition);
        for (float time = 0; time < MoveTime; time += Stage.StepTime)
        {
            sock.WorldPosition = Vector2.Lerp(from, to, Math.Clamp(time / MoveTime, 0, 1));
            yield return 0;
        }

        sock.WorldPosition = to;
        sock.Hide();
        matchedSock.Show();
        matchedSock.Animator().Play(Motions.RightState);
        matchingVisibleSock.Animator().Play(Motions.RightState);
        graySock.Hide();
        sm.PlaySoundEffect(sockAppearSound);
        yield return PairPause;

        sm.PlaySoundEffect(sparkleSound);
        starBurst.Play();
        foreach (var hanging in hangingSockHolders.Where(hanging => hanging.Node.IsShown))
            hanging.Node.Animator().Play(DisappearState);
        yield return SparklePause;

        matchingVisibleSock.Leave();
        matchedSock.Leave();
        EndSession();
    }
}
