namespace SoundForge;

/// <summary>One file of the sound set: how to build it and how loud its peak should be.</summary>
/// <param name="Loops">Loops keep their seam as built; one-shots get a short fade at both ends.</param>
public sealed record Recipe(string FileName, Func<Clip> Build, double PeakDbfs, bool Loops);
