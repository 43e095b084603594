/*
 * Runs rounds in which two counts are compared by tapping a sign. Setup collects the slots and
 * blocks the dials, and StartNewSession draws a pair, fills the sides and sets the dials. On the
 * counting level the dials are left free, and DialUpdate starts a delayed check that blocks them
 * once both are right; on other levels they are set and blocked at once. Blocked dials are what
 * lets ButtonClicked accept a sign. A right sign leads through EndSessionRoutine to EndSession, a
 * wrong one to a short cooldown.
 */
namespace Kuvo.Games;

/// <summary>Two groups of pictures with a number dial under each; the child taps the sign that is true of left against right.</summary>
public sealed class NumbersComparisonManager : BaseSessionedGameManager
{
    /// <summary>
    /// Names the relation of the left count to the right one, so 7 against 4 is GreaterThan.
    /// </summary>
    public enum ComparisonType
    {
        GreaterThan,
        Equal,
        LessThan,
    }

    public const string ScriptName = "comparison", FaceName = "Face", SignName = "Sign", Idle = "Idle", Spawn = "Spawn", Despawn = "Despawn", Zoom = "Zoom";

    /// <summary>The level at which the child counts each group and turns its dial first.</summary>
    public const int CountingLevel = 3;

    /// <summary>
    /// This count can itself be drawn; the random ranges add 1 because their upper bound is left
    /// out.
    /// </summary>
    const int LargestCount = 9;
    const float AnswerCooldown = 1, DialSettleTime = 1;

    /// <summary>The picture area of each side: its children are rows, the rows' children are picture slots.</summary>
    public Node leftSideObjects = null!, rightSideObjects = null!;
    public Dial leftSideDial = null!, rightSideDial = null!;
    public List<ObjectsGroup> objectsGroups = [];

    /// <summary>Each carries its sign's label, an animator with the bool "Despawn" and a star effect.</summary>
    public Node greaterThanButton = null!, equalsButton = null!, lessThanButton = null!;
    public AudioClip? introClip1, introClip2, greaterThanAudio, equalsAudio, lessThanAudio;
    public Color ACTIVE_COLOR = Palette.White, DEFAULT_COLOR = Palette.White.Faded(0.45f);
    public Vector2 imagesSize = new(22, 22);

    /// <summary>
    /// Setup fills these row by row with the slots of each side.
    /// </summary>
    public readonly List<Node> leftSideObjectsList = [], rightSideObjectsList = [];
    public readonly Dictionary<ComparisonType, string> comparisonTypeToString = new()
    {
        [ComparisonType.GreaterThan] = ">",
        [ComparisonType.Equal] = "=",
        [ComparisonType.LessThan] = "<",
    };

    public Dictionary<ComparisonType, Node> comparisonTypeToButton = [];
    /// <summary>
    /// Stays null until the first StartNewSession, and is replaced in each round.
    /// </summary>
    public RunTimeSetPair currentRoundSetPair = null!;
    /// <summary>
    /// The cooldown refuses signs after a wrong answer, playerInteracted keeps the second intro
    /// from talking over a child who has begun, and isRoutineRunning is true while a dial check is
    /// under way.
    /// </summary>
    public bool answerCooldown, playerInteracted, isRoutineRunning;

    /// <summary>
    /// The latest dial check, kept so that a further turn can stop it before it judges.
    /// </summary>
    Job? checkDialsAnswersRoutine;

    static bool IsCountingLevel => gm.Difficulty == CountingLevel;

    /// <summary>Whether both dials are settled, so that a sign may be pressed.</summary>
    public bool IsDialsCompleted => leftSideDial.isBlocked && rightSideDial.isBlocked;

    public void GreaterThanButtonClick() => ButtonClicked(ComparisonType.GreaterThan);

    public void EqualsButtonClick() => ButtonClicked(ComparisonType.Equal);

    public void LessThanButtonClick() => ButtonClicked(ComparisonType.LessThan);

    /// <summary>Draws one family, a picture of it for each side and two counts of 1 to 9, equal in one round of three.</summary>
    public RunTimeSetPair GenerateRandomRunTimeSetPair()
    {
        // Both pictures come from the same family and may be the same one. The draw from 0, 1 and
        // 2 gives an equal round on 1, and otherwise two counts that differ.
        var group = Rng.Pick(objectsGroups);
        var (left, right) = (Rng.Pick(group.sprites), Rng.Pick(group.sprites));
        if (Rng.Range(0, 3) == 1)
        {
            int count = Rng.Range(1, LargestCount + 1);
            return new(new(left, count), new(right, count));
        }

        var (leftCount, rightCount) = GenerateTwoDifferentNumbers();
        return new(new(left, leftCount), new(right, rightCount));
    }

    protected override string[] GetAssetLabels() => throw new NotSupportedException("The comparison game has no downloaded content.");

    protected override void Setup()
    {
        introClip1 = Content.Clip("intro");
        introClip2 = Content.Clip(IsCountingLevel ? "intro2.count" : "intro2");
        (greaterThanAudio, equalsAudio, lessThanAudio) = (Content.Clip("greater"), Content.Clip("equal"), Content.Clip("less"));
        // Without a clip of its own the game keeps the call to action it already has.
        callToAction = Content.Clip("calltoact") ?? callToAction;
        foreach (var dial in new[] { leftSideDial, rightSideDial })
        {
            // OnDestroy removes this same handler, so the two must change together.
            dial.scrollNumberChanged.Add(DialUpdate);
            dial.BlockDial();
        }

        foreach (var (side, slots) in new[] { (leftSideObjects, leftSideObjectsList), (rightSideObjects, rightSideObjectsList) })
        {
            foreach (var row in side.Children)
            {
                // All rows and slots start hidden; SetSpritesForTheSide shows those a round needs.
                row.Hide();
                foreach (var slot in row.Children)
                {
                    slots.Add(slot);
                    slot.Hide();
                }
            }
        }

        // Filled before base.Setup, so that whatever runs from there finds every button.
        comparisonTypeToButton = new()
        {
            [ComparisonType.GreaterThan] = greaterThanButton,
            [ComparisonType.Equal] = equalsButton,
            [ComparisonType.LessThan] = lessThanButton,
        };
        base.Setup();
    }

    /// <summary>
    /// Started as a routine because the second intro has to wait for the first to end.
    /// </summary>
    protected override void StartGame() => Run(StartGameRoutine());

    protected override void StartNewSession()
    {
        base.StartNewSession();
        // Both dials go back to 0 and are freed on every level; the levels that show the counts
        // set and block them again below.
        foreach (var dial in new[] { leftSideDial, rightSideDial })
        {
            dial.SetDialToNumber(0);
            dial.UnblockDial();
        }

        foreach (var button in comparisonTypeToButton.Values)
        {
            if (button.IsActive)
                button.Animator().SetBool(Despawn, false);
            // Brings back the faces of the two signs that were hidden after the last right answer.
            SetButtonShown(button, true);
        }

        SetButtonsInteraction(false);
        currentRoundSetPair = GenerateRandomRunTimeSetPair();
        // Blocking the dials makes IsDialsCompleted true, so here the signs can be answered at
        // once. On the counting level they stay faded until CheckDialsAnswers has found both dials
        // right.
        if (!IsCountingLevel)
        {
            leftSideDial.SetDialToNumber(currentRoundSetPair.leftSet.Count);
            rightSideDial.SetDialToNumber(currentRoundSetPair.rightSet.Count);
            leftSideDial.BlockDial();
            rightSideDial.BlockDial();
            SetButtonsInteraction(true);
        }

        foreach (var (side, set) in new[] { (leftSideObjects, currentRoundSetPair.leftSet), (rightSideObjects, currentRoundSetPair.rightSet) })
        {
            // Idle turns the picture column transparent, so that a later round's pictures arrive
            // from nothing.
            if (sessionCounter > 1)
                side.Animator().SetTrigger(Idle);
            SetSpritesForTheSide(side, set);
            side.Animator().SetTrigger(Spawn);
        }
    }

    protected override void EndSession()
    {
        base.EndSession();
        // The flag stays set until StartNewSession clears it, which is what brings the buttons
        // back.
        foreach (var button in comparisonTypeToButton.Values)
            button.Animator().SetBool(Despawn, true);
        leftSideObjects.Animator().SetTrigger(Despawn);
        rightSideObjects.Animator().SetTrigger(Despawn);
    }

    protected override void OnDestroy()
    {
        leftSideDial.scrollNumberChanged.Remove(DialUpdate);
        rightSideDial.scrollNumberChanged.Remove(DialUpdate);
        base.OnDestroy();
    }

    static (int, int) GenerateTwoDifferentNumbers()
    {
        // The second draw has the same bounds but leaves out the first count: after a 4 it can be
        // 1 to 3 or 5 to 9.
        int first = Rng.Range(1, LargestCount + 1);
        return (first, StaticFuncs.GetRandomExcept(1, LargestCount + 1, first));
    }

    IEnumerable<Wait> StartGameRoutine()
    {
        // After a restart neither intro is spoken, but the replay button still gets the second
        // one.
        bool introduces = !gm.IsFromRestart;
        if (introduces)
            PlayAudioClipWithKuvo(introClip1);
        base.StartGame();
        if (introduces)
        {
            // Waits out the first clip, or not at all when there is none. The game has already
            // been started by then, so the child may have acted in the meantime.
            yield return introClip1?.Length ?? 0;
            if (!playerInteracted)
                PlayAudioClipWithKuvo(introClip2);
        }

        SetReplayAudioButton(introClip2);
    }

    /// <summary>Shows as many rows as the count needs, and the first slots of them with the set's picture, larger when there are only one or two.</summary>
    void SetSpritesForTheSide(Node side, RunTimeSet set)
    {
        // The index runs on across the rows, so the slots fill from the first row onwards.
        int index = 0, n = set.Count;
        // With bounds of 22, one picture may be 59.4 units across and two may be 44 each, which
        // with the gap of 6 between them take 94 of the tray's 96.
        float scale = n switch
        {
            1 => 2.7f,
            2 => 2,
            _ => 1,
        };
        foreach (var (r, row) in side.Children.Index())
        {
            // Whole-number division rounded up: with three slots to a row, 3 pictures need (3 + 2)
            // / 3 = 1 row and 4 need (4 + 2) / 3 = 2. A row without slots would divide by zero.
            row.SetShown(r < (n + row.Children.Count - 1) / row.Children.Count);
            row.Size = row.Size with { Y = imagesSize.Y * scale };
            foreach (var slot in row.Children)
            {
                bool shown = index++ < n;
                slot.SetShown(shown);
                // The size below is worked out from the sprite, so a set without one is passed
                // over here.
                if (!shown || set.Sprite is null)
                    continue;
                slot.Get<SpriteRenderer>().Sprite = set.Sprite;
                slot.Size = StaticFuncs.GetSpriteProperSizeInBounds(imagesSize * scale, set.Sprite);
            }
        }
    }

    void SetButtonsInteraction(bool on)
    {
        foreach (var button in comparisonTypeToButton.Values)
        {
            // First throws when no part has the name, so every sign button needs a face with a
            // label called SignName.
            Face(button).Children.First(part => part.Name == SignName).Get<Label>().Color = on ? ACTIVE_COLOR : DEFAULT_COLOR;
            button.Get<Button>().Interactable = on;
        }
    }

    /// <summary>The part of a sign button that shows its face and label, and answers with a bounce or a wobble.</summary>
    static Node Face(Node button) => button.Children.First(part => part.Name == FaceName);

    /// <summary>
    /// Only the face is taken away; the button node stays, with its animator and stars.
    /// </summary>
    static void SetButtonShown(Node button, bool shown) => Face(button).SetPresent(shown);

    /// <summary>Only the child's own turns count; the game setting a dial for a new round is no answer.</summary>
    void DialUpdate(Dial dial)
    {
        if (!dial.isTurnedByChild)
            return;
        playerInteracted = true;
        // Every turn starts the wait anew, so a number the child is only passing is not judged. A
        // stopped routine never reaches its own last line, so the flag is cleared here.
        checkDialsAnswersRoutine?.Stop();
        isRoutineRunning = false;
        if (IsCountingLevel)
            checkDialsAnswersRoutine = Run(CheckDialsAnswers(dial));
    }

    /// <summary>
    /// Judges the dials once they have rested for a second and a frame. With counts of 4 and 7, a
    /// left dial on 4 beside a right one still on 0 passes in silence, since the child has not
    /// finished.
    /// </summary>
    IEnumerable<Wait> CheckDialsAnswers(Dial dial)
    {
        isRoutineRunning = true;
        yield return DialSettleTime;
        yield return Wait.Frame;
        bool leftRight = leftSideDial.currentNumber == currentRoundSetPair.leftSet.Count;
        bool rightRight = rightSideDial.currentNumber == currentRoundSetPair.rightSet.Count;
        if (leftRight && rightRight)
        {
            foreach (var each in new[] { leftSideDial, rightSideDial })
            {
                // From here IsDialsCompleted is true, and the signs enabled below will be
                // accepted.
                each.BlockDial();
                each.FinishDial();
            }

            OnCorrectAnswer(null);
            SetButtonsInteraction(true);
        }
        else if (dial.currentNumber != (dial == leftSideDial ? currentRoundSetPair.leftSet : currentRoundSetPair.rightSet).Count)
        {
            // Only the dial turned last is judged, so a right turn is not scolded for the other
            // side's number.
            sm.PlaySoundEffect(incorrectSound);
        }

        isRoutineRunning = false;
    }

    void ButtonClicked(ComparisonType type)
    {
        // A press is dropped during the cooldown, while play is off, or until both dials are
        // blocked.
        if (answerCooldown || !canPlay || !IsDialsCompleted)
            return;
        playerInteracted = true;
        var pressed = comparisonTypeToButton[type];
        var right = currentRoundSetPair.GetSetsRightComparison();
        if (type == right)
        {
            sm.PlaySoundEffect(correctSound);
            Face(pressed).Animator().Play(Motions.RightState);
            // Looks for the stars among the button's children and does without them if there are
            // none.
            pressed.Children.Select(part => part.Find<StarsCelebration>()).OfType<StarsCelebration>().FirstOrDefault()?.ShowStars();
            foreach (var other in comparisonTypeToButton.Values.Where(button => button != pressed))
                SetButtonShown(other, false);
            Run(EndSessionRoutine());
            return;
        }

        // Records the true statement and not the sign that was tapped: 3 against 5 is noted as "3
        // < 5" whichever wrong sign was pressed.
        incorrectAnswerList.Add($"{currentRoundSetPair.leftSet.Count.ToText()} {comparisonTypeToString[right]} {currentRoundSetPair.rightSet.Count.ToText()}");
        OnIncorrectAnswer(Face(pressed));
        // Flag and buttons are switched off together, and ResetAnswerCooldown restores both after
        // a second.
        answerCooldown = true;
        SetButtonsInteraction(false);
        DoEventWithDelay(ResetAnswerCooldown, AnswerCooldown);
    }

    void ResetAnswerCooldown()
    {
        answerCooldown = false;
        SetButtonsInteraction(true);
    }

    IEnumerable<Wait> EndSessionRoutine()
    {
        // Play is turned off first, so that no other sign counts while the sentence is spoken.
        canPlay = false;
        var clip = currentRoundSetPair.GetSetsRightComparison() switch
        {
            ComparisonType.GreaterThan => greaterThanAudio,
            ComparisonType.Equal => equalsAudio,
            _ => lessThanAudio,
        };
        PlayAudioClipWithKuvo(clip);
        float length = clip?.Length ?? 0;
        // The zooms follow the spoken sentence, left side then right. A clip of 2 seconds enlarges
        // the left at 0.5, the right at 1.5 and ends the round at 2.5; with no clip only the last
        // half second remains.
        yield return length * 0.25f;
        leftSideObjects.Animator().SetTrigger(Zoom);
        yield return length * 0.25f;
        yield return length * 0.25f;
        rightSideObjects.Animator().SetTrigger(Zoom);
        yield return (length * 0.25f) + 0.5f;
        EndSession();
    }

    /// <summary>A family of pictures that look alike, such as fruit.</summary>
    public sealed record ObjectsGroup(string name, IReadOnlyList<Sprite?> sprites);

    /// <summary>One side of a round: its picture and how many of it.</summary>
    public sealed record RunTimeSet(Sprite? Sprite, int Count);

    public sealed record RunTimeSetPair(RunTimeSet leftSet, RunTimeSet rightSet)
    {
        /// <summary>
        /// Worked out from the counts alone, so it holds whichever pictures were drawn.
        /// </summary>
        public ComparisonType GetSetsRightComparison() =>
            rightSet.Count < leftSet.Count ? ComparisonType.GreaterThan : leftSet.Count < rightSet.Count ? ComparisonType.LessThan : ComparisonType.Equal;
    }
}
