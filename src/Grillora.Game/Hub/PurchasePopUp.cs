using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>An area purchase offer: the area's picture, its new dishes and a price. Nothing in the game opens it yet.</summary>
public sealed class PurchasePopUp : Popup
{
    // The areas that have a picture here, by index from 1.
    static readonly string[] Backgrounds = ["map/map_area1_burger_drivein", "map/map_area2_seafood_shack"];

    // Each area's stretch of map is a long tile; the window shows its landmark, which every tile draws near its
    // start, rather than squeezing the whole stretch into a strip. It reaches past the burger stand's water tower.
    static readonly Rect Landmark = new(0, 0, 1760, 600);
    static readonly Vector2 WindowSize = new(676, 230);

    /// <summary>What the area costs, in gems.</summary>
    public const double UnlockAreaPurchaseCost = 500;

    const float WindowY = -92;

    readonly Sprite[] bg;
    int areaIndex;

    public PurchasePopUp()
        : base(PopupSize.Medium, " ")
    {
        Panel.BlocksAllInput = true;
        Add(new Engine.Widgets.Image("ui/panel_inner", WindowSize + new Vector2(24)) { Position = new Vector2(0, WindowY) });
        var window = new Node("Window") { Size = WindowSize, Position = new Vector2(0, WindowY), ClipChildren = true };
        Add(window);
        var k = MathF.Max(WindowSize.X / Landmark.Width, WindowSize.Y / Landmark.Height);
        bg = new Sprite[Backgrounds.Length];
        for (var i = 0; i < bg.Length; i++)
        {
            // Made at the tile's own size, then scaled so the landmark's rectangle fills the window.
            bg[i] = new Sprite(Backgrounds[i]) { Name = "Background" + (i + 1) };
            bg[i].Position = (bg[i].Size / 2 - Landmark.Center) * k;
            bg[i].Size *= k;
            window.Add(bg[i]);
        }
        NewDishesText = new Label(StringConstant.New_Dishes, Theme.Body) { Name = "NewDishes", Size = new Vector2(560, 44), Position = new Vector2(0, 58) };
        Add(NewDishesText);
        Purchase = new KitButton(StringConstant.Unlock, Tone.Gold, OnPurchasePressed, new Vector2(340, 88)) { Name = "Purchase", Position = new Vector2(0, 150) };
        Add(Purchase);
        Purchase.ShowPrice("icons/gem", "");
        UnlockValueText = Purchase.Content.OfType<Label>().Last();
        UnlockValueText.Name = "UnlockValue";
    }

    /// <summary>The popup of this run, stored when it shows.</summary>
    public static PurchasePopUp? instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Popup : null;

    public string TittleText => Ribbon?.Text ?? "";
    public Label NewDishesText { get; }
    public Label UnlockValueText { get; }
    public KitButton Purchase { get; }

    /// <summary>The area offered: its title, its picture (areas 1 and 2 have one) and the price.</summary>
    public int AreaIndex
    {
        get => areaIndex;
        set
        {
            areaIndex = value;
            Title = AreaTitle(value);
            for (var i = 0; i < bg.Length; i++)
                bg[i].SetActive(i == value - 1);
            UnlockValueText.Text = " " + UnlockAreaPurchaseCost.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
            UnlockValueText.Style = UnlockValueText.Style with { Font = FontRole.English };
        }
    }

    protected override void OnShown()
    {
        Run.Locals.Get<Slot>().Popup = this;
        Title = AreaTitle(areaIndex);
        NewDishesText.Text = StringConstant.New_Dishes;
        UnlockValueText.Text = "";
    }

    // Areas have no titles of their own yet, so the ribbon names the location by its number.
    static string AreaTitle(int area)
    {
        var title = StringConstant.getAreaTittle(area);
        return title.Length > 0 ? title : StringConstant.Location + " " + (area + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnPurchasePressed() => GameManager.ClickSound();

    protected override void OnClosePressed() => GameManager.ClickSound();

    sealed class Slot
    {
        public PurchasePopUp? Popup;
    }
}
