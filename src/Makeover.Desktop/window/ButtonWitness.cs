namespace Makeover.Desktop.Window;

/// <summary>
/// Joins the two views of the left button: a source that hears every press and release, and the
/// window library's look once a frame. The source's word comes first; a press or release that only the
/// library saw, with nothing like it from the source for a few frames around it (a device the source
/// does not hear), is added, so no press is lost to either. The two may be a frame apart, either way.
/// </summary>
public sealed class ButtonWitness
{
    /// <summary>How many frames apart the two views of one press may be.</summary>
    private const int Frames = 3;

    private int _sincePress = Frames + 1, _sinceRelease = Frames + 1;

    /// <summary>One frame: what the source heard, in order, and the library's press or release, if it saw one.</summary>
    public void Frame(List<bool> heard, bool libraryPressed, bool libraryReleased, ButtonTransitions into)
    {
        _sincePress++;
        _sinceRelease++;
        foreach (bool down in heard)
        {
            if (down) _sincePress = 0;
            else _sinceRelease = 0;
            into.Add(down);
        }
        if (libraryPressed && _sincePress > Frames)
        {
            into.Add(true);
            _sincePress = 0;
        }
        if (libraryReleased && _sinceRelease > Frames)
        {
            into.Add(false);
            _sinceRelease = 0;
        }
    }
}
