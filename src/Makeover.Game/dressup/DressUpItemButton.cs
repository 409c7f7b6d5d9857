using Makeover.Platform.Engine;

namespace Makeover.Game.DressUp;

/// <summary>An item button's binding: its touch button calls <see cref="Put_On"/>, which selects the category and puts on item <see cref="Number"/>.</summary>
public sealed class DressUpItemButton : Component
{
    public string Category = "";

    /// <summary>1-based position of the item in its category.</summary>
    public int Number;

    public void Put_On()
    {
        var canvas = Find(DressUpLayout.GridsCanvas)!.GetComponent<DressUpCanvas>()!;
        canvas.FindObjs(Category);
        canvas.BtnClick(Number);
    }
}
