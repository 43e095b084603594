namespace Kuvo.Games;

/// <summary>
/// Birds perched in the garden. A tapped bird says its name, opens its wings, sings and flies away. Three ways to play,
/// by <see cref="difficulty"/>: 0, tap any of four birds until all have flown; 1, find the bird that Kuvo names among six;
/// 2, find the bird that sings among six.
/// </summary>
public sealed class BirdManager : BaseSessionedGameManager
{
    public const string Label = "NatureBirdsGame", ScriptName = "birds", JumpState = "bird_jump", SwitchState = "switchState", StorkName = "stork";
    public const int TapAny = 0, FindNamed = 1, FindBySong = 2, CORRECT_ELEMENT_MIN_COUNT = 1, CORRECT_ELEMENT_MAX_COUNT = 1;
    public const float WING_WAVE_INTERVAL = 0.08f, wingWaveAnimClipEndingOffset = 0.2f;

    /// <summary>The song starts this long after the name; the flight starts this long into the song.</summary>
    public const float AfterName = 0.15f, FlightStart = 3, WrongLock = 2, ShrinkWait = 2, ShrinkTime = 1, NameWait = 2;

    /// <summary>The flight, in world units for each physics step: across, the bob of the wave, and the climb of a climbing flier.</summary>
    public const float HorizontalSpeed = 3, VerticalSpeed = 2.5f, Amplitude = 0.4f, Climb = 0.6f;

    /// <summary>A tap target is the picture, larger for a small bird, and at most this many units on a side.</summary>
    public const float ColliderCap = 90;

    const float PhysicsStep = 0.02f;

    public static readonly Vector2 ColliderOffset = new(0, 4);

    public int difficulty;
    public int TOTAL_ELEMENT_COUNT = 6;

    /// <summary>One for each place: the perched picture (with its tap target and jump) and the open-wing picture over it.</summary>
    public List<SpriteRenderer> spriteHolders = [], wingHolders = [];

    /// <summary>One for each place: what is sized for the bird and flies. A bird object is the container itself, so that it comes back.</summary>
    public List<Node> BirdContainers = [], birdObjects = [];

    public List<BirdSet> birdSets = [];

    /// <summary>The place where a stork always sits.</summary>
    public int StorkPos;

    /// <summary>Finding by song: the script keys of the lines said before rounds 2 on, and their clips.</summary>
    public List<string> lvl3SessionStartClipsNames = [];
    public List<AudioClip?> lvl3SessionStartClips = [];

    /// <summary>Finding by song: the short praise of a right tap, and its script key.</summary>
    public AudioClip? correctAudio;
    public string correctAudioName = "birds.praise";

    int setIdx, prevSetIdx = -1, birdNumber;
    bool newBirdsFly, isBirdFlyingRight, permissionToFly, wingWave, birdIdleSpriteEnabled = true;
    float horizontalSpeed, verticalSpeed, amplitude, timeTilNextWingWave = WING_WAVE_INTERVAL, endSessionDelay = 8;
    Vector2 tempPosition;
    Sprite? correctBird, correctBirdWithWings;
    List<Vector2> originalPos = [];
    List<Vector2> originalScale = [];
    AudioSource audioSource = null!;
    Job? flightStart, shrink, roundEnd;

    /// <summary>The round's pictures, one for each place, in the order of the places.</summary>
    public List<ClickableSpriteData> sprites { get; private set; } = [];

    /// <summary>The bird asked for in this round, or the one tapped last when any may be tapped.</summary>
    public BirdSet CurrentSet => birdSets[setIdx];

    public bool IsFlying => permissionToFly;

    public bool IsFlapping => wingWave;

    /// <summary>The place whose bird is flying or singing, or flew last.</summary>
    public int BirdNumber => birdNumber;

    /// <summary>The set that shows a picture, by any of its pictures; none for a picture of no set.</summary>
    public int SetOf(Sprite? picture) => birdSets.FindIndex(set => set.Shows(picture));

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        foreach (var set in birdSets)
        {
            (set.questionAudio, set.birdName, set.birdSound) = (Content.Clip(set.questionClip), Content.Clip(set.birdNameClip), Sounds.Get(set.birdSoundClip));
            if (set.questionAudio is null || set.birdSound is null || set.birdName is null)
                Log.Error($"Missing audio file in {Stage.Scenes.Active?.Name} {Node.Name}");
        }

        lvl3SessionStartClips = [.. lvl3SessionStartClipsNames.Select(name => Content.Clip(name))];
        correctAudio = Content.Clip(correctAudioName);
        (gameStartClip, callToAction) = (Content.Clip($"birds.intro.{difficulty}"), Content.Clip("birds.calltoact"));
        if (isDevMode && difficulty != TapAny)
        {
            LimitRounds(birdSets.Count);
            SetSessionCount(birdSets.Count);
        }

        base.Setup();
    }

    /// <summary>The game's own start: without music, the storks left out in Lithuania, and the first birds at once in the game for the youngest.</summary>
    protected override void StartGame()
    {
        sm.natureSoundSource.Pause();
        gm.gameTimeDisplay.Reset();
        if (gm.appSettings.profileLocaleSettings.hasDataCollectionEnabled)
            gm.ppdm.StartGameSession(Record, gm.PreviousGameSettings?.productId, gm.IsRecommendedGame);
        if (gm.appSettings.appLocale == AppLocale.Lithuania)
            RemoveStorkForLit();
        credits?.Hide();
        ActivateObject(gameContainer);
        DeactivateObject(gm.soundReplayButton);
        (sessionCounter, isGameEnded, canPlay) = (0, false, false);
        audioSource = Node.Find<AudioSource>() ?? Node.Add<AudioSource>();
        audioSource.Volume = gm.appSettings.currentLanguageSettings.audioSourceVolume;
        if (difficulty != TapAny)
            originalScale = [.. BirdContainers.Select(container => container.Scale)];
        if (difficulty == FindBySong)
        {
            endSessionDelay = 1;
            sm.speechAudioSource.Stop();
        }

        if (difficulty == TapAny)
        {
            TOTAL_ELEMENT_COUNT = 4;
            PlayAudioClipWithKuvo(gameStartClip);
            StartNewSession();
        }
        else if (gameStartClip is null)
        {
            StartNewSession();
        }
        else
        {
            PlayAudioClipWithKuvo(gameStartClip);
            Run(StartNewSessionWithDelay(sm.GetSpeechPlayTime(gameStartClip)));
        }
    }

    protected override void StartNewSession()
    {
        if (isGameEnding)
            return;
        // A slow praise may still be shrinking the last round's birds.
        shrink?.Stop();
        roundEnd = null;
        foreach (var holder in spriteHolders.Take(TOTAL_ELEMENT_COUNT))
            holder.Node.On(BG_LAYER_NAME, 10);
        birdObjects[birdNumber].Show();
        if (difficulty == FindNamed)
            ResetBirdPosition();
        InitSprites();
        gameContainer!.Animator().Play(SwitchState);
        switch (difficulty)
        {
            case FindBySong:
                ResetBirdPosition();
                Run(ChickenNewSessionHelper());
                break;
            case FindNamed:
                base.StartNewSession();
                break;
            default:
                Log.Info("not initialising new sessions");

                // The game runs this round itself, but the base must know that one is open.
                OpenRound();
                float introLength = gameStartClip?.Length ?? 0;
                sm.PlaySpeech(gameStartClip);
                Run(EggCanPlayDelay(introLength));
                gm.gameTimeDisplay.StartTiming();
                OpenUsageRound();
                break;
        }
    }

    protected override void EndSession()
    {
        if (!isRoundOpen)
            return;
        base.EndSession();
        canPlay = false;
        foreach (var (i, holder) in spriteHolders.Index())
        {
            holder.Node.Show();
            if (sprites[i].isCorrect)
            {
                holder.Node.Layer = FG_LAYER_NAME;
                wingHolders[i].Node.Layer = FG_LAYER_NAME;
            }
        }
    }

    /// <summary>Any bird may be tapped: it is named, sings and flies away.</summary>
    public void ClickOnBird(int i)
    {
        if (!canPlay)
            return;
        TakeOff(i);
        spriteHolders[i].Node.On(FG_LAYER_NAME, 13);
        spriteHolders[i].Node.Find<Animator>()?.Play(Motions.RightState);
        wingHolders[i].Node.Show();
        // Any picture of a set is that bird, not only its first.
        if (SetOf(sprites[i].sprite) is >= 0 and int tapped)
        {
            setIdx = tapped;
            (isBirdFlyingRight, correctSound, newBirdsFly) = (CurrentSet.birdFacingRight, CurrentSet.birdName, CurrentSet.newBirdsFly);
            SetWings(CurrentSet);
        }

        wingHolders[i].Sprite = correctBirdWithWings;
        SetSpeeds();
        audioSource.Clip = correctSound;
        float speechTime = sm.PlaySpeech(correctSound);
        Run(PlaySecondAudio(speechTime));
        canPlay = false;
        TOTAL_ELEMENT_COUNT--;
        gm.gameTimeDisplay.PauseTiming();
    }

    /// <summary>The child looks for the bird asked for, by its name or by its song.</summary>
    public void SelectBird(int i)
    {
        if (!canPlay)
            return;
        TakeOff(i);
        isBirdFlyingRight = CurrentSet.birdFacingRight;
        SetSpeeds();
        sprites[i].isTagged = true;
        if (sprites[i].isCorrect)
        {
            // Play opened during the song must not open again once the song has been heard.
            CancelPendingPlay();
            spriteHolders[i].Node.On(FG_LAYER_NAME, 13);
            spriteHolders[i].Node.Find<Animator>()?.Play(Motions.RightState);
            float speechTime;
            if (difficulty == FindBySong)
            {
                speechTime = sm.PlaySpeech(correctAudio);
                audioSource.Clip = correctSound = CurrentSet.birdName;
                if (sessionCounter == SESSION_COUNT)
                {
                    Log.Info("last round");
                    endSessionDelay = (CurrentSet.birdName?.Length ?? 0) + 3;
                    Log.Info($"BIRDMANAGER SESSION DELAY IS: {endSessionDelay}");
                }
            }
            else
            {
                audioSource.Clip = correctSound = CurrentSet.birdName;
                speechTime = sm.PlaySpeech(correctSound);
                endSessionDelay = (CurrentSet.birdSound?.Length ?? 0) + 3;
            }

            wingHolders[i].Node.Show();
            spriteHolders[i].Sprite = correctBird;
            wingHolders[i].Sprite = correctBirdWithWings;
            Run(PlaySecondAudio(speechTime));
            canPlay = false;
            gm.gameTimeDisplay.PauseTiming();
        }
        else
        {
            // The asked bird is recorded, whichever picture of another bird was tapped.
            if (SetOf(sprites[i].sprite) is >= 0 and int tapped && birdSets[tapped].birdNameString is not null && CurrentSet.birdNameString is { } asked)
                incorrectAnswerList.Add(asked);
            OnIncorrectAnswer();
            spriteHolders[i].Node.Find<Animator>()?.Play(JumpState);
            canPlay = false;
            DoEventWithDelay(ResetAnswerCooldown, WrongLock);
        }

        CheckWinCondition();
    }

    public void ResetAnswerCooldown() => canPlay = true;

    protected override void FixedUpdate()
    {
        float t = Stage.Time;
        if (permissionToFly)
        {
            tempPosition.X += horizontalSpeed;
            tempPosition.Y += (newBirdsFly ? Climb : 0) + (amplitude * MathF.Sin(t * verticalSpeed));
            BirdContainers[birdNumber].Position = tempPosition;
        }

        if (wingWave)
        {
            timeTilNextWingWave -= PhysicsStep;
            if (timeTilNextWingWave < 0 && audioSource.Clip is { } clip && clip.Length - audioSource.Time > wingWaveAnimClipEndingOffset)
                (birdIdleSpriteEnabled, timeTilNextWingWave) = (!birdIdleSpriteEnabled, WING_WAVE_INTERVAL);
        }
        else
        {
            (birdIdleSpriteEnabled, timeTilNextWingWave) = (true, WING_WAVE_INTERVAL);
        }

        if (wingHolders.Count == 0)
            return;
        wingHolders[birdNumber].Enabled = birdIdleSpriteEnabled;
        if (newBirdsFly && (wingWave || permissionToFly))
        {
            // A climbing flier shows its two flying pictures in turn.
            spriteHolders[birdNumber].Sprite = correctBird;
            spriteHolders[birdNumber].Enabled = !wingHolders[birdNumber].Enabled || !wingHolders[birdNumber].Node.IsShown;
        }
        else
        {
            spriteHolders[birdNumber].Enabled = true;
        }
    }

    void TakeOff(int i)
    {
        birdNumber = i;
        tempPosition = BirdContainers[i].Position;
        originalPos = [.. birdObjects.Take(TOTAL_ELEMENT_COUNT).Select(bird => bird.Position)];
    }

    void SetSpeeds() =>
        (horizontalSpeed, verticalSpeed, amplitude) = (isBirdFlyingRight ? HorizontalSpeed : -HorizontalSpeed, VerticalSpeed, Amplitude);

    /// <summary>After the name (or the praise): the wings open and flap, the song or the name plays, and the bird flies off or all shrink away.</summary>
    IEnumerable<Wait> PlaySecondAudio(float delay)
    {
        if (difficulty != TapAny)
            ActivateObject(gm.dimmer);
        wingWave = true;
        yield return delay + AfterName;
        if (difficulty == FindBySong)
            shrink = Run(ScaleAllBirds(ShrinkWait));
        else
            flightStart = DoEventWithDelay(() => permissionToFly = true, FlightStart);
        float wait;
        if (difficulty == FindBySong)
        {
            (correctSound, wait) = (CurrentSet.birdName, NameWait);
        }
        else
        {
            correctSound = CurrentSet.birdSound;
            wait = correctSound?.Length ?? 0;
        }

        if (difficulty == TapAny)
            Run(EggCanPlayDelay(wait));
        audioSource.Play(correctSound);
        Run(TurnWingWaveToFalse(wait));
    }

    /// <summary>At the song's end the bird has gone: the flapping stops, and a flight that has not begun never will.</summary>
    IEnumerable<Wait> TurnWingWaveToFalse(float delay)
    {
        yield return delay;
        flightStart?.Stop();
        (wingWave, permissionToFly) = (false, false);
        wingHolders[birdNumber].Node.Hide();
        foreach (var (i, position) in originalPos.Index())
            birdObjects[i].Position = position;
        if (difficulty == FindBySong)
            Log.Info("do not disable bird");
        else
            birdObjects[birdNumber].Hide();
    }

    IEnumerable<Wait> EggCanPlayDelay(float delay)
    {
        yield return delay;
        canPlay = true;
        gm.gameTimeDisplay.StartTiming();
        if (TOTAL_ELEMENT_COUNT > 0)
            yield break;
        CloseUsageRound();
        EndGame();
    }

    /// <summary>Before rounds 2 on, a short line; then the song is the question, and the child may answer while it plays.</summary>
    IEnumerable<Wait> ChickenNewSessionHelper()
    {
        ScaleBirds();
        int round = sessionCounter;
        if (round >= 1 && lvl3SessionStartClips.Count > 0)
        {
            var clip = lvl3SessionStartClips[(round - 1) % lvl3SessionStartClips.Count];
            yield return sm.PlaySpeech(clip) + 1;
        }
        else
        {
            yield return 1;
        }

        if (isGameEnding)
            yield break;
        base.StartNewSession();

        // Play opens with the song, and so does the stopwatch: a bird found while it sings was found in the child's time.
        canPlay = true;
        gm.gameTimeDisplay.StartTiming();
    }

    IEnumerable<Wait> ScaleAllBirds(float delay)
    {
        yield return delay;
        var from = Node.Scale;
        for (float time = 0; time < ShrinkTime; time += Stage.DeltaTime)
        {
            foreach (var container in BirdContainers)
                container.Scale = from * (1 - (time / ShrinkTime));
            yield return Wait.Frame;
        }

        foreach (var container in BirdContainers)
            container.Scale = Vector2.Zero;
    }

    void CheckWinCondition()
    {
        if (roundEnd is not null || !sprites.TrueForAll(sprite => sprite.isTagged || !sprite.isCorrect))
            return;
        roundEnd = DoEventWithDelay(EndSession, endSessionDelay);
    }

    void RemoveStorkForLit()
    {
        foreach (var set in birdSets.Where(set => set.birdSprites.FirstOrDefault()?.Name.Contains(StorkName, StringComparison.Ordinal) == true).ToList())
        {
            Log.Info($"removing{set.birdSprites[0]!.Name}");
            birdSets.Remove(set);
        }
    }

    void ResetBirdPosition()
    {
        ActivateObject(gameContainer);
        foreach (var (container, scale) in BirdContainers.Zip(originalScale))
            container.Scale = scale;
    }

    /// <summary>Draws the asked bird and fills the other places with other birds; a stork always sits at its own place.</summary>
    void InitSprites()
    {
        setIdx = prevSetIdx = isDevMode && difficulty != TapAny ? sessionCounter % birdSets.Count : StaticFuncs.GetRandomExcept(0, birdSets.Count, prevSetIdx);
        newBirdsFly = CurrentSet.newBirdsFly;
        int right = Rng.Range(CORRECT_ELEMENT_MIN_COUNT, CORRECT_ELEMENT_MAX_COUNT + 1);
        var others = StaticFuncs.Shuffled(birdSets.Where(set => set != CurrentSet).SelectMany(set => set.birdSprites));
        sprites = StaticFuncs.Shuffled([
            .. StaticFuncs.Shuffled(CurrentSet.birdSprites).Take(right).Select(sprite => new ClickableSpriteData(sprite, isCorrect: true)),
            .. others.Take(TOTAL_ELEMENT_COUNT - right).Select(sprite => new ClickableSpriteData(sprite, isCorrect: false)),
        ]);
        StorkCase();
        foreach (var (i, holder) in spriteHolders.Index())
        {
            holder.Node.Show();
            holder.Sprite = i < sprites.Count ? sprites[i].sprite : null;
            holder.Enabled = true;
            holder.Node.Layer = BG_LAYER_NAME;
        }

        SetWings(CurrentSet);
        Log.Info($"correct bird {correctBird?.Name}");
        sessionStartClip = difficulty == FindBySong ? CurrentSet.birdSound : CurrentSet.questionAudio;
        ScaleBirds();
    }

    void StorkCase()
    {
        for (int i = 0; i < sprites.Count; i++)
        {
            if (IsStork(sprites[i].sprite) && StorkPos < sprites.Count)
                (sprites[i], sprites[StorkPos]) = (sprites[StorkPos], sprites[i]);
        }
    }

    static bool IsStork(Sprite? sprite) => sprite is not null && sprite.Name.Split('/')[^1] == StorkName;

    void SetWings(BirdSet set) =>
        (correctBird, correctBirdWithWings) = set.wings.Count > 1 ? (set.wings[0], set.wings[1]) : (set.birdSprites.FirstOrDefault(), set.wings.FirstOrDefault());

    void ScaleBirds()
    {
        foreach (var (container, holder) in BirdContainers.Zip(spriteHolders))
        {
            if (birdSets.FirstOrDefault(set => set.Shows(holder.Sprite)) is not { } set)
                continue;
            float s = set.scale == 0 ? 1 : set.scale;
            container.Scale = new Vector2(s, s);
            ResizeCollider(holder, s);
        }
    }

    static void ResizeCollider(SpriteRenderer holder, float scale)
    {
        if (holder.Node.Find<BoxCollider>() is not { } collider)
            return;
        float factor = scale is > 0 and < 1 ? 2 - scale : 1;
        var size = holder.Node.Size * factor;
        (collider.Size, collider.Offset) = (new Vector2(Math.Min(size.X, ColliderCap), Math.Min(size.Y, ColliderCap)), ColliderOffset);
    }
}
