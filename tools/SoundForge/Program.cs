// Synthesizes every sound of the game from code, the same bytes on every run.
// Usage: dotnet run --project tools/SoundForge -- assets/sounds
using SoundForge;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SoundForge OUTPUT_FOLDER");
    return 2;
}

const double EdgeFadeSeconds = 0.005;
Directory.CreateDirectory(args[0]);
foreach (var recipe in RecipeBook.All)
{
    var clip = recipe.Build();
    if (!recipe.Loops) clip.FadeEdges(EdgeFadeSeconds);
    clip.NormalisePeak(recipe.PeakDbfs);
    WavWriter.Write(Path.Combine(args[0], recipe.FileName), clip);
    Console.WriteLine($"{recipe.FileName,-20} {clip.Seconds,7:0.000} s  {clip.Rate} Hz  peak {recipe.PeakDbfs} dBFS");
}
return 0;
