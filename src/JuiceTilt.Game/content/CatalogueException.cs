/// <summary>A catalogue file the game cannot start with; the message names the file and the entry.</summary>
public sealed class CatalogueException(string message) : Exception(message);
