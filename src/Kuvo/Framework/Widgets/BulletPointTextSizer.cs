/*
 * Runs once at start and picks each box's size from the character count of the first label found
 * under it.
 */
namespace Kuvo;

/// <summary>Gives long bullet points a taller box.</summary>
public sealed class BulletPointTextSizer : Component
{
    const int Long = 45, VeryLong = 90;

    public IReadOnlyList<Node> bulletPoints = [];

    protected override void Start()
    {
        foreach (var point in bulletPoints)
        {
            // Both bounds are exclusive: 45 characters leave the size alone, 46 to 90 give a
            // height of 80, and 91 give 115.
            point.Size = point.All<Label>().First().Text.Length switch
            {
                > VeryLong => new Vector2(100, 115),
                > Long => new Vector2(100, 80),
                _ => point.Size,
            };
        }
    }
}
