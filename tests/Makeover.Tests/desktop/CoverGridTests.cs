using Makeover.Desktop.Window;
using Xunit;
using RectangleF = System.Drawing.RectangleF;

namespace Makeover.Tests.Desktop;

public sealed class CoverGridTests
{
    private const int Cell = CoverGrid.CellPixels;
    private static readonly RectangleF View = new(0, 80, 1440, 960);

    private static CoverGrid Grid(params RectangleF[] opaque)
    {
        var grid = new CoverGrid();
        grid.Reset(View);
        foreach (var rect in opaque) grid.Cover(rect);
        return grid;
    }

    [Theory]
    [InlineData(-10, 80, 1460, 960, 0, 80, 1440, 960, true)] // a cover over the whole view hides it all
    [InlineData(-10, 80, 1460, 960, -50, 1000, 100, 500, true)] // what is outside the view does not count
    [InlineData(-10, 80, 1460, 959, 100, 200, 50, 50, true)] // a pixel short of the bottom: inside still hidden
    [InlineData(-10, 80, 1460, 959, 0, 1020, 10, 10, false)] // but the last row of cells is open
    [InlineData(60 * Cell, 80, 10 * Cell, 960, 61 * Cell, 200, 8 * Cell, 50, true)] // cells on both sides of the 64th
    [InlineData(60 * Cell, 80, 10 * Cell, 960, 61 * Cell, 200, 10 * Cell, 50, false)] // one open cell past the cover
    public void WhatLiesInCoveredCellsIsHidden(float cx, float cy, float cw, float ch, float x, float y, float w, float h, bool hidden) =>
        Assert.Equal(hidden, Grid(new RectangleF(cx, cy, cw, ch)).Hides(new RectangleF(x, y, w, h)));

    [Fact]
    public void OnlyCellsWhollyInsideTheOpaqueRectangleAreCovered()
    {
        var grid = Grid(new RectangleF(10, 90, 3 * Cell, 3 * Cell)); // not on cell lines: only 2 x 2 cells inside
        Assert.True(grid.Hides(new RectangleF(Cell, 80 + Cell, 2 * Cell, 2 * Cell)));
        Assert.False(grid.Hides(new RectangleF(0, 80, Cell, Cell)));
    }

    [Fact]
    public void TheOpenPartsOfABoxAreRunsOfCellsWithRowsJoined()
    {
        // A backdrop over the view with a counter covering its lower part and a jar in the middle.
        var grid = Grid(new RectangleF(0, 80 + 30 * Cell, 1440, 960 - 30 * Cell), new RectangleF(10 * Cell, 80 + 10 * Cell, 5 * Cell, 5 * Cell));
        var parts = new List<RectangleF>();
        grid.Uncovered(View, parts);

        Assert.Equal(new[]
        {
            RectangleF.FromLTRB(0, 80, 1440, 80 + 10 * Cell),
            RectangleF.FromLTRB(0, 80 + 10 * Cell, 10 * Cell, 80 + 15 * Cell),
            RectangleF.FromLTRB(15 * Cell, 80 + 10 * Cell, 1440, 80 + 15 * Cell),
            RectangleF.FromLTRB(0, 80 + 15 * Cell, 1440, 80 + 30 * Cell),
        }, parts);
        Assert.Equal(1440f * 30 * Cell - 25 * Cell * Cell, parts.Sum(p => p.Width * p.Height), 1f);
    }

    [Fact]
    public void OpenRunsCrossTheRowsWordsOfCells()
    {
        // Covered cells 60 to 69 of every row, and 3 to 5 of the top one.
        var grid = Grid(new RectangleF(60 * Cell, 80, 10 * Cell, 960), new RectangleF(3 * Cell, 80, 3 * Cell, Cell));
        var parts = new List<RectangleF>();
        grid.Uncovered(RectangleF.FromLTRB(0, 80, 100 * Cell, 80 + 2 * Cell), parts);

        Assert.Equal(new[]
        {
            RectangleF.FromLTRB(0, 80, 3 * Cell, 80 + Cell),
            RectangleF.FromLTRB(6 * Cell, 80, 60 * Cell, 80 + Cell),
            RectangleF.FromLTRB(70 * Cell, 80, 1440, 80 + Cell),
            RectangleF.FromLTRB(0, 80 + Cell, 60 * Cell, 80 + 2 * Cell),
            RectangleF.FromLTRB(70 * Cell, 80 + Cell, 1440, 80 + 2 * Cell),
        }, parts);
    }

    [Fact]
    public void PartsAreCutToTheBoxAndAFreshFrameCoversNothing()
    {
        var grid = Grid(new RectangleF(0, 80, 1440, 960));
        grid.Reset(View);
        var parts = new List<RectangleF>();
        var box = new RectangleF(5, 85, 30, 30);
        grid.Uncovered(box, parts);
        Assert.Equal(new[] { box }, parts);
    }

    [Fact]
    public void FindingTheMostOpenRunsARowCanHoldAllocatesNothing()
    {
        // Every other cell covered, shifted by one from row to row: no row's runs join another's.
        var grid = Grid();
        int columns = (int)View.Width / Cell, rows = (int)View.Height / Cell;
        for (int r = 0; r < rows; r++)
            for (int c = r % 2; c < columns; c += 2) grid.Cover(new RectangleF(c * Cell, View.Top + r * Cell, Cell, Cell));
        var parts = new List<RectangleF>(columns * rows);

        long before = GC.GetAllocatedBytesForCurrentThread();
        grid.Uncovered(View, parts);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(columns * rows / 2, parts.Count);
        Assert.Equal(0, bytes);
    }
}
