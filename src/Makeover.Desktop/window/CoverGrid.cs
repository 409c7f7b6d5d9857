using RectangleF = System.Drawing.RectangleF;

namespace Makeover.Desktop.Window;

/// <summary>
/// Square cells of the view that opaque pictures in front have covered, filled front to back while a
/// frame is planned: what lies wholly in covered cells cannot show, so it is not drawn.
/// </summary>
public sealed class CoverGrid
{
    public const int CellPixels = 16;

    // One bit a cell, a row of cells in whole words: a row's run of cells is set, tested or walked a word at a time.
    private ulong[] _covered = Array.Empty<ulong>();
    private int _columns, _rows, _words;
    private RectangleF _view;

    /// <summary>Starts a frame: nothing covered.</summary>
    public void Reset(RectangleF view)
    {
        _view = view;
        _columns = Math.Max(1, (int)MathF.Ceiling(view.Width / CellPixels));
        _rows = Math.Max(1, (int)MathF.Ceiling(view.Height / CellPixels));
        _words = (_columns + 63) / 64;
        if (_covered.Length < _words * _rows) _covered = new ulong[_words * _rows];
        Array.Clear(_covered, 0, _words * _rows);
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
        c1 = Math.Min(c1, _columns - 1);
        if (c0 > c1) return;
        for (int r = r0; r <= Math.Min(r1, _rows - 1); r++)
            for (int w = c0 >> 6; w <= c1 >> 6; w++)
                _covered[r * _words + w] |= Mask(w, c0, c1);
    }

    /// <summary>Whether every cell the box touches is covered (nothing of it can show).</summary>
    public bool Hides(RectangleF box)
    {
        if (!Cells(box, out int c0, out int c1, out int r0, out int r1)) return true;
        for (int r = r0; r <= r1; r++)
            for (int w = c0 >> 6; w <= c1 >> 6; w++)
            {
                ulong wanted = Mask(w, c0, c1);
                if ((_covered[r * _words + w] & wanted) != wanted) return false;
            }
        return true;
    }

    /// <summary>Whether any cell the box touches is covered.</summary>
    public bool Touches(RectangleF box)
    {
        if (!Cells(box, out int c0, out int c1, out int r0, out int r1)) return false;
        for (int r = r0; r <= r1; r++)
            for (int w = c0 >> 6; w <= c1 >> 6; w++)
                if ((_covered[r * _words + w] & Mask(w, c0, c1)) != 0) return true;
        return false;
    }

    /// <summary>
    /// Adds the parts of the box that are not covered, cut to the box: one rectangle per run of open
    /// cells in a row, rows with the same runs joined. Rows whose cells in the box are alike word for
    /// word have the same runs, so a band of rows is walked for its runs only once.
    /// </summary>
    public void Uncovered(RectangleF box, List<RectangleF> parts)
    {
        if (!Cells(box, out int c0, out int c1, out int r0, out int r1)) return;
        int bandTop = r0;
        for (int r = r0 + 1; r <= r1 + 1; r++)
        {
            if (r <= r1 && SameCells(r, bandTop, c0, c1)) continue;
            AddBand(box, bandTop, r, c0, c1, parts);
            bandTop = r;
        }
    }

    /// <summary>Adds a rectangle per run of open cells from c0 to c1 in the band's rows, from top to just above bottom.</summary>
    private void AddBand(RectangleF box, int top, int bottom, int c0, int c1, List<RectangleF> parts)
    {
        int c = c0;
        while (c <= c1)
        {
            int start = Next(top, c, c1, open: true);
            if (start > c1) return;
            int end = Next(top, start, c1, open: false) - 1;
            parts.Add(RectangleF.Intersect(box, RectangleF.FromLTRB(
                _view.Left + start * CellPixels, _view.Top + top * CellPixels,
                _view.Left + (end + 1) * CellPixels, _view.Top + bottom * CellPixels)));
            c = end + 1;
        }
    }

    /// <summary>Whether two rows have the same cells covered from c0 to c1.</summary>
    private bool SameCells(int row, int other, int c0, int c1)
    {
        for (int w = c0 >> 6; w <= c1 >> 6; w++)
            if (((_covered[row * _words + w] ^ _covered[other * _words + w]) & Mask(w, c0, c1)) != 0) return false;
        return true;
    }

    /// <summary>The first cell from c to last that is open (or covered); last + 1 when there is none.</summary>
    private int Next(int row, int c, int last, bool open)
    {
        for (int w = c >> 6; w <= last >> 6; w++)
        {
            ulong bits = _covered[row * _words + w];
            if (open) bits = ~bits;
            bits &= Mask(w, c, last);
            if (bits != 0) return (w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
        }
        return last + 1;
    }

    /// <summary>The bits of word w that stand for the cells from c0 to c1.</summary>
    private static ulong Mask(int w, int c0, int c1)
    {
        int from = Math.Max(c0 - (w << 6), 0), to = Math.Min(c1 - (w << 6), 63);
        ulong upTo = to == 63 ? ulong.MaxValue : (1UL << (to + 1)) - 1;
        return upTo & ~((1UL << from) - 1);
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
