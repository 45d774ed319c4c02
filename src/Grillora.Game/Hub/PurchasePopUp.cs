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

    /// <summary>What the area costs, in gems.</summary>
    public const double UnlockAreaPurchaseCost = 500;

    readonly Sprite[] bg;
    int areaIndex;

    public PurchasePopUp()
        : base(PopupSize.Medium, " ")
    {
        Panel.BlocksAllInput = true;
        Add(new Engine.Widgets.Image("ui/panel_inner", new Vector2(690, 170)) { Position = new Vector2(0, -80) });
        bg = new Sprite[Backgrounds.Length];
        for (var i = 0; i < bg.Length; i++)
        {
            bg[i] = new Sprite(Backgrounds[i], new Vector2(660, 240)) { Name = "Background" + (i + 1), Position = new Vector2(0, -80) };
            Add(bg[i]);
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
