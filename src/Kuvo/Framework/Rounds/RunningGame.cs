namespace Kuvo;

/// <summary>How a part of a game's scene finds the manager of the game being played.</summary>
public static class RunningGame
{
    /// <summary>The manager of the game being played, when it is a <typeparamref name="T"/>.</summary>
    public static T? FindRunning<T>(this Stage stage) where T : class => stage.Find(BaseSessionedGameManager.Tag)?.Find<T>();

    /// <summary>The manager of the game being played; throws when none of <typeparamref name="T"/> runs.</summary>
    public static T GetRunning<T>(this Stage stage) where T : class => stage.FindRunning<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is being played.");
}
