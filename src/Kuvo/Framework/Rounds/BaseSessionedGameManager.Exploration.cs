namespace Kuvo;

// Free exploration: one round in which the child taps what he likes, each thing counting once, and the game ends by itself.
public abstract partial class BaseSessionedGameManager
{
    /// <summary>The tag of a thing that has been tapped in a free-exploration game.</summary>
    public const string ItemTag = "ItemTag";

    Job? explorationEnd;

    /// <summary>How many different things have been tapped; a hidden one no longer counts.</summary>
    protected int ExploredCount => Stage.FindAll(ItemTag).Count();

    /// <summary>Counts the thing as tapped, however often it is tapped.</summary>
    protected static void MarkExplored(Node item) => item.Tag = ItemTag;

    /// <summary>
    /// Has Kuvo cheer once the clip just begun has been heard, <paramref name="delay"/> seconds on. Taps wait for the cheer to begin,
    /// so that it never cuts off the name of the next thing tapped.
    /// </summary>
    protected void CheerAfter(float delay)
    {
        canPlay = false;
        DoEventWithDelay(
            () =>
            {
                if (isGameEnding)
                    return;
                Cheer();
                canPlay = true;
            },
            delay);
    }

    /// <summary>
    /// Closes the only round at once and ends the game after <paramref name="delay"/> seconds, the first time only;
    /// false when the end has already been set in motion.
    /// </summary>
    protected bool EndExploration(float delay)
    {
        if (explorationEnd is not null || isGameEnding)
            return false;
        ReportRound();
        explorationEnd = DoEventWithDelay(EndGame, delay);
        return true;
    }
}
