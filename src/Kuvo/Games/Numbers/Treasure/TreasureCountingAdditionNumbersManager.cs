/*
 * Runs a treasure round whose task is written as two numbers and a sign instead of pictures. Setup
 * picks the sign for the mode, and each ActivateNextScroller then draws an unused pair, writes it
 * into the two labels and passes the result to the base's UseScroller. The base judges the wheel
 * and sends the zoom triggers back through SetObjectsAnimatorTrigger. The scene must set
 * isSubstraction, the labels and both signs before Setup runs.
 */
namespace Kuvo.Games;

/// <summary>Two numbers with a plus or a minus between them; the wheel takes their sum or their difference.</summary>
public sealed class TreasureCountingAdditionNumbersManager : TreasureCountingManager
{
    public const string SubtractionLabel = "SubtractionGame";

    public Label leftNumber = null!, rightNumber = null!;
    public Node plusSign = null!, minusSign = null!;
    public Node sign = null!;
    public string signString = " + ";
    public bool isSubstraction;

    protected override string[] GetAssetLabels() => [isSubstraction ? SubtractionLabel : TreasureCountingAdditionManager.Label, DifficultyLabel];

    protected override void Setup()
    {
        (sign, signString) = isSubstraction ? (minusSign, " - ") : (plusSign, " + ");
        plusSign.Hide();
        minusSign.Hide();
        leftNumber.Node.Hide();
        rightNumber.Node.Hide();
        base.Setup();
    }

    public override void SetObjectsAnimatorTrigger(string trigger)
    {
        leftNumber.Node.Animator().SetTrigger(trigger);
        rightNumber.Node.Animator().SetTrigger(trigger);
        // The sign stays in view between rounds, so it zooms with the numbers but gets no new
        // entrance.
        if (trigger != SpawnLarge)
            sign.Animator().SetTrigger(trigger);
    }

    /// <summary>The numbers stay on their own layer.</summary>
    public override void SetObjectsLayer(Layer layer) { }

    /// <summary>
    /// The base's answer clip is not set here, so it stays null and OnCorrectAnswer holds the zoom
    /// for ZoomWithoutSpeech.
    /// </summary>
    public override void ActivateNextScroller()
    {
        currentScrollerIdx++;
        var item = GetRandomObject();
        // OnIncorrectAnswer adds this text to the list of missed tasks.
        currentOperation = item.count.ToText() + signString + item.count2.ToText();
        leftNumber.Text = item.count.ToText();
        rightNumber.Text = item.count2.ToText();
        leftNumber.Node.Show();
        rightNumber.Node.Show();
        SetObjectsAnimatorTrigger(SpawnLarge);
        sign.Show();
        // The pair (7, 2) gives 5 with a minus and 9 with a plus.
        UseScroller(isSubstraction ? item.count - item.count2 : item.count + item.count2);
    }

    /// <summary>The sign stays between rounds and goes with the last.</summary>
    public override void HideSpriteHolders()
    {
        leftNumber.Node.Hide();
        rightNumber.Node.Hide();
        if (sessionCounter >= RoundCount)
            sign.Hide();
    }
}
