using System.CommandLine;

namespace Funfair.Desktop.CommandLine;

/// <summary>A combination of options that cannot run, and the one line that says why.</summary>
/// <param name="Broken">Whether a parse whose every value was read without error breaks the rule.</param>
public sealed record OptionRule(Func<ParseResult, bool> Broken, string Message);
