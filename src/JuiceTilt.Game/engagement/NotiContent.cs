/// <summary>One notification text: its title and its body.</summary>
public sealed record NotiContent(string Tittle, string Des);
