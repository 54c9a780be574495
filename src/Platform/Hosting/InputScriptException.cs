namespace Funfair.Platform.Hosting;

/// <summary>A bad line in an input script, or an event that cannot be played; the message names the line.</summary>
public sealed class InputScriptException(string message) : Exception(message);
