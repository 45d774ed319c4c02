using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>A tappable ingredient tray on a board or machine, drawn with the player's upgrade of that ingredient.</summary>
public sealed class Ingredient : Engine.Node
{
    public static readonly Vector2 TraySize = new(124, 80);

    public INGREDIENTS_IDS ingredientId = INGREDIENTS_IDS.None;

    /// <summary>The ingredient's upgrade level, which picks its look; the plain look in an event level.</summary>
    public int upgradeLevel;

    readonly Sprite tray;
    readonly Sprite pile;

    public Ingredient(Source source, Machine owner)
    {
        Source = source;
        Name = "Tray:" + source.Ingredient;
        Size = TraySize;
        tray = new Sprite("stations/" + FoodArt.FolderOf(source.Ingredient) + "/tray", TraySize) { Name = "Tray" };
        pile = new Sprite(FoodArt.Ingredient(source.Ingredient, 0), new Vector2(84)) { Name = "Pile", Position = new Vector2(0, -12) };
        tray.Add(pile);
        Add(tray);
        // A tray on a station that takes taps on its own body has no part of its own.
        if (ClicKDetector.Routes(source.Tap))
            Add(new ClicKDetector(owner, source.Tap, TraySize));
    }

    /// <summary>The tray's tap id and the ingredient it gives.</summary>
    public Source Source { get; }

    protected override void Start() => ShowLook();

    public void Init(INGREDIENTS_IDS id)
    {
        ingredientId = id;
        upgradeLevel = TavikConstant.IsEvent ? 0 : State.GameData.Instance.GetIngredientUpgradeLevel(id);
        ShowLook();
    }

    /// <summary>The player tapped the tray: it squashes; its look stays for the level.</summary>
    public void setClicked() => LookBits.Squash(tray, 0.16f);

    // The diner's, the drive-in's and the shack's trays are drawn with their food in them, one picture per
    // upgrade level; elsewhere the ingredient's pile lies on a plain tray.
    void ShowLook()
    {
        var id = ingredientId == INGREDIENTS_IDS.None ? Source.Ingredient : ingredientId;
        var folder = FoodArt.FolderOf(id);
        var filledTray = Array.IndexOf(FilledTrayFolders, folder) >= 0;
        pile.SetActive(!filledTray);
        if (filledTray)
            tray.Art = KitchenArt.AtLevel("kitchens/" + folder + "/tray_" + FoodArt.NameOf(id), upgradeLevel, FilledTrayLevels);
        else
            pile.Art = FoodArt.Ingredient(id, upgradeLevel);
    }

    static readonly string[] FilledTrayFolders = ["area0", "area1", "area2"];
    const int FilledTrayLevels = 3;
}
