using JuiceTilt.ArtGen;

// Usage: dotnet run --project tools/JuiceTilt.ArtGen -- [--out DIR] [--only SET]
// Writes every picture of the game under assets/images (or DIR) and the contact sheet.
string outDir = Path.Combine(RepoRoot.Find(), "assets", "images");
string? only = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--out" && i + 1 < args.Length) outDir = args[++i];
    else if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
    else
    {
        Console.Error.WriteLine($"unknown argument '{args[i]}'; usage: [--out DIR] [--only SET]");
        return 2;
    }
}

var writer = new ArtWriter(outDir);
foreach (IArtSet set in ArtSets.All)
{
    if (only != null && set.Name != only) continue;
    set.Generate(writer);
    Console.WriteLine($"{set.Name}: done");
}
Console.WriteLine($"{writer.Written.Count} pictures written to {outDir}");
return 0;
