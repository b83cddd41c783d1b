namespace Quennet.Utils;

/// <summary>How much <see cref="A"/> lets through: from everything (<see cref="Verbose"/>) to errors only; <see cref="None"/> lets only forced messages through.</summary>
public enum Verbosity
{
    None = 0,
    Verbose = 1,
    Normal = 2,
    ErrorsAndWarnings = 3,
    Errors = 4,
}
