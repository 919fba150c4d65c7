namespace Roadforge.Desktop;

/// <summary>The program cannot start. The message is one plain line that says what is wrong and where.</summary>
public sealed class StartException(string message, Exception? cause = null) : Exception(message, cause);
