namespace Kuvo;

/// <summary>The app cannot start; the message tells its user why, in one line.</summary>
public sealed class StartException(string message) : Exception(message);
