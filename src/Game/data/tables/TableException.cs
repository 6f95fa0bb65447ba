/// <summary>A table is missing or malformed. The message says which and where, in words fit to show.</summary>
public sealed class TableException(string message, Exception? cause = null) : Exception(message, cause);
