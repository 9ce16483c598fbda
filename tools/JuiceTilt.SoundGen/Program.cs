using JuiceTilt.SoundGen;
using JuiceTilt.SoundGen.Audio;
using JuiceTilt.SoundGen.Recipes;

// Renders every game sound into the output folder and prints a one-line check of each file,
// so a run shows at once whether durations, peaks and the music's loop seam are as intended.
string outputDirectory;
try
{
    outputDirectory = CommandLine.ResolveOutputDirectory(args);
}
catch (ArgumentException error)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}

Directory.CreateDirectory(outputDirectory);
Console.WriteLine($"Writing sounds to {outputDirectory}");
foreach (var recipe in SoundCatalogue.All)
{
    var pcm = Pcm16.Quantize(recipe.Render());
    WavWriter.Write(Path.Combine(outputDirectory, recipe.FileName), pcm);
    Console.WriteLine(ClipReport.Describe(recipe.FileName, pcm, recipe.IsLoop));
}

return 0;
