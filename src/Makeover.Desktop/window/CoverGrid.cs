using RectangleF = System.Drawing.RectangleF;

namespace Makeover.Desktop.Window;

/// <summary>
/// Square cells of the view that opaque pictures in front have covered, filled front to back while a
/// frame is planned: what lies wholly in covered cells cannot show, so it is not drawn.
/// </summary>
public sealed class CoverGrid
{
    public const int CellPixels = 16;

    private readonly List<int> _runs = new(), _bandRuns = new();
    private bool[] _covered = Array.Empty<bool>();
    private int _columns, _rows;
    private RectangleF _view;

    /// <summary>Starts a frame: nothing covered.</summary>
    public void Reset(RectangleF view)
    {
        _view = view;
        _columns = Math.Max(1, (int)MathF.Ceiling(view.Width / CellPixels));
        _rows = Math.Max(1, (int)MathF.Ceiling(view.Height / CellPixels));
        if (_covered.Length < _columns * _rows) _covered = new bool[_columns * _rows];
        Array.Clear(_covered, 0, _columns * _rows);
    }

    /// <summary>Marks the cells that lie wholly inside the rectangle (window pixels).</summary>
    public void Cover(RectangleF opaque)
    {
        int c0 = (int)MathF.Ceiling((opaque.Left - _view.Left) / CellPixels), c1 = (int)MathF.Floor((opaque.Right - _view.Left) / CellPixels) - 1;
        int r0 = (int)MathF.Ceiling((opaque.Top - _view.Top) / CellPixels), r1 = (int)MathF.Floor((opaque.Bottom - _view.Top) / CellPixels) - 1;
        // A last, partial cell at the view's right or bottom edge is covered when the rectangle reaches past the edge.
        if (opaque.Right >= _view.Right) c1 = _columns - 1;
        if (opaque.Bottom >= _view.Bottom) r1 = _rows - 1;
        c0 = Math.Max(c0, 0);
        r0 = Math.Max(r0, 0);
        for (int r = r0; r <= Math.Min(r1, _rows - 1); r++)
            for (int c = c0; c <= Math.Min(c1, _columns - 1); c++)
                _covered[r * _columns + c] = true;
    }

    /// <summary>Whether every cell the box touches is covered (nothing of it can show).</summary>
    public bool Hides(RectangleF box)
    {
        if (!Cells(box, out int c0, out int c1, out int r0, out int r1)) return true;
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
                if (!_covered[r * _columns + c]) return false;
        return true;
    }

    /// <summary>
    /// Adds the parts of the box that are not covered, cut to the box: one rectangle per run of open
    /// cells in a row, rows with the same runs joined.
    /// </summary>
    public void Uncovered(RectangleF box, List<RectangleF> parts)
    {
        if (!Cells(box, out int c0, out int c1, out int r0, out int r1)) return;
        int bandTop = r0;
        _bandRuns.Clear();
        for (int r = r0; r <= r1 + 1; r++)
        {
            _runs.Clear();
            if (r <= r1)
                for (int c = c0; c <= c1; c++)
                {
                    if (_covered[r * _columns + c]) continue;
                    int start = c;
                    while (c + 1 <= c1 && !_covered[r * _columns + c + 1]) c++;
                    _runs.Add(start);
                    _runs.Add(c);
                }
            if (r <= r1 && SameRuns()) continue;
            for (int i = 0; i < _bandRuns.Count; i += 2)
                parts.Add(RectangleF.Intersect(box, RectangleF.FromLTRB(
                    _view.Left + _bandRuns[i] * CellPixels, _view.Top + bandTop * CellPixels,
                    _view.Left + (_bandRuns[i + 1] + 1) * CellPixels, _view.Top + r * CellPixels)));
            _bandRuns.Clear();
            _bandRuns.AddRange(_runs);
            bandTop = r;
        }
    }

    private bool SameRuns()
    {
        if (_runs.Count != _bandRuns.Count) return false;
        for (int i = 0; i < _runs.Count; i++)
            if (_runs[i] != _bandRuns[i]) return false;
        return true;
    }

    /// <summary>The cells a box touches within the view; false when it is outside.</summary>
    private bool Cells(RectangleF box, out int c0, out int c1, out int r0, out int r1)
    {
        c0 = Math.Max(0, (int)MathF.Floor((box.Left - _view.Left) / CellPixels));
        c1 = Math.Min(_columns - 1, (int)MathF.Ceiling((box.Right - _view.Left) / CellPixels) - 1);
        r0 = Math.Max(0, (int)MathF.Floor((box.Top - _view.Top) / CellPixels));
        r1 = Math.Min(_rows - 1, (int)MathF.Ceiling((box.Bottom - _view.Top) / CellPixels) - 1);
        return c0 <= c1 && r0 <= r1;
    }
}
