/*
 * Runs rounds in which one picture appears at seven scales and the child taps the size asked for.
 * The scene fills in places, pictures, scales, elements and questions; Setup then adds the
 * question clips, and StartNewSession draws a question and a picture and deals out the scales.
 * Taps arrive at SelectSprite, where only a right answer calls EndSession. Places, pictures and
 * sprites share one index, so their orders must agree.
 */
namespace Kuvo.Games;

/// <summary>Seven copies of one picture in seven sizes; Kuvo asks for the smallest, the middle one or the largest.</summary>
public sealed class SizesManager : BaseSessionedGameManager
{
    public const string SwitchState = "switchState";
    public const int TOTAL_ELEMENT_COUNT = 7;
    /// <summary>
    /// 7 / 2 rounds down to 3, the fourth scale, with three smaller and three larger.
    /// </summary>
    const int Middle = TOTAL_ELEMENT_COUNT / 2;

    /// <summary>The places, each a card whose picture is scaled to its size.</summary>
    public List<Node> spriteHolders = [];
    public List<SpriteRenderer> pictures = [];

    /// <summary>Seven different scales, smallest first.</summary>
    public float[] sizes = new float[TOTAL_ELEMENT_COUNT];
    public IReadOnlyList<QuestionSet> questionSets = [];
    public IReadOnlyList<Sprite?> elements = [];

    /// <summary>
    /// The last draws, passed as the value to leave out; -1 is no index, so the first round
    /// excludes nothing.
    /// </summary>
    int prevSizeIdx = -1, prevElementIdx = -1;

    /// <summary>The round's places, in order; one of them answers the question.</summary>
    public List<ClickableSpriteData> sprites { get; private set; } = [];

    public void SelectSprite(int index)
    {
        if (!canPlay)
            return;
        var (picture, place) = (sprites[index], spriteHolders[index]);
        picture.isTagged = true;
        if (picture.isCorrect)
        {
            OnCorrectAnswer(place);
            EndSession();
        }
        else
        {
            OnIncorrectAnswer(place);
        }
    }

    protected override string[] GetAssetLabels() => [];

    protected override void Setup()
    {
        questionSets = [.. questionSets.Select(set => set with { questionAudio = Content.Clip(set.key) })];
        (gameStartClip, callToAction) = (Content.Clip("sizes.intro"), Content.Clip("sizes.calltoact"));
        base.Setup();
    }

    protected override void StartNewSession()
    {
        var question = questionSets[prevSizeIdx = StaticFuncs.GetRandomExcept(0, questionSets.Count, prevSizeIdx)];
        var element = elements[prevElementIdx = StaticFuncs.GetRandomExcept(0, elements.Count, prevElementIdx)];
        var scales = StaticFuncs.Shuffled(sizes);
        // Relies on sizes still being in ascending order after the shuffle: with the scene's
        // scales the answers are 0.3, 0.59 and 1.15.
        float answer = sizes[question.type switch { QuestionSet.Type.SMALLEST => 0, QuestionSet.Type.MEDIUM => Middle, _ => TOTAL_ELEMENT_COUNT - 1 }];
        // The answer is found by value, so the scales must differ: of two equal ones only the
        // first place would count as right.
        int correct = scales.IndexOf(answer);
        sprites = [.. scales.Select((_, i) => new ClickableSpriteData(element, isCorrect: i == correct))];
        // Clearing the layer undoes the foreground that EndSession gave the previous right answer.
        foreach (var (i, place) in spriteHolders.Index())
        {
            (pictures[i].Node.Scale, place.Layer, pictures[i].Sprite) = (new Vector2(scales[i]), null, element);
            place.Show();
        }

        sessionStartClip = question.questionAudio;
        gameContainer!.Animator().Play(SwitchState);
        base.StartNewSession();
    }

    protected override void EndSession()
    {
        base.EndSession();
        foreach (var (place, sprite) in spriteHolders.Zip(sprites))
        {
            place.Show();
            place.Layer = sprite.isCorrect ? FG_LAYER_NAME : null;
        }
    }

    /// <summary>What Kuvo asks for, with the key of its question.</summary>
    public sealed record QuestionSet(QuestionSet.Type type, string key, AudioClip? questionAudio = null)
    {
        public enum Type
        {
            SMALLEST,
            MEDIUM,
            LARGEST,
        }
    }
}
