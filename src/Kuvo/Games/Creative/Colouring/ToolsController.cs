/*
 * Shows one tinted bucket for each colour of a record and remembers the chosen one, whose number
 * ColorableImage compares with that of the tapped region.
 */
namespace Kuvo.Games;

/// <summary>The numbered buckets. Child 0 of a bucket is its selection mark.</summary>
public sealed class ToolsController : Component
{
    public const string WrongTrigger = "OnWrongAnswer";

    public List<Node> colorHolders = [];

    Node currentHolder = null!;

    /// <summary>
    /// The bucket at index 2 gives "3", in step with the record's numbers, which also count from 1.
    /// </summary>
    public string currentBucketNumber => (colorHolders.IndexOf(currentHolder) + 1).ToText();

    public void SetupTools(ColoringImageData record)
    {
        var colors = record.SetUniqueColorsNumbers();
        colorHolders.ForEach(bucket => bucket.Hide());
        // Pairing stops at the shorter list, so buckets without a colour stay hidden.
        foreach (var (bucket, color) in colorHolders.Zip(colors))
        {
            bucket.Children[1].Tinted(color);
            bucket.Show();
        }

        PickAColor(colorHolders[0]);
    }

    public void PickAColor(Node bucket)
    {
        currentHolder = bucket;
        colorHolders.ForEach(other => other.Children[0].SetPresent(other == bucket));
    }

    public void PlayWrongAnswerColorAnim() => currentHolder.Animator().SetTrigger(WrongTrigger);
}
