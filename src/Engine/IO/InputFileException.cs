namespace Engine.IO;

/// <summary>An input file that cannot be used: missing, not a regular file, too big or unreadable. The message names the file.</summary>
public sealed class InputFileException : IOException
{
    public InputFileException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
