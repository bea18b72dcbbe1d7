namespace Sortie.Engine.Settings;

/// <summary>The data folder cannot be created; <see cref="Exception.Message"/> is one printable line.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message) : base(message) { }
    public DataFolderException(string message, Exception inner) : base(message, inner) { }
}
