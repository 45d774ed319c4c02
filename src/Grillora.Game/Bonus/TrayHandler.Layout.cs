using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Bonus;

// The tray's look: a wooden tray with three lace places, each dish standing on its own, and the trash can beside it.
// No rules here.
public sealed partial class TrayHandler
{
    public static readonly Vector2 TraySize = new(380, 150);
    const float SlotPitch = 112;
    static readonly Vector2 TrashSize = new(104, 116);

    public TrayHandler()
    {
        Name = nameof(TrayHandler);
        TrayGameObject = new Node("Tray") { Size = TraySize };
        TrayImage = new Sprite("bonus/tray", TraySize) { Name = "TrayImage" };
        TrayGameObject.Add(TrayImage);
        RecipeObjects = new ReceipeButtonHandler[Capacity];
        for (var i = 0; i < Capacity; i++)
        {
            RecipeObjects[i] = new ReceipeButtonHandler(null, null) { Name = "TraySlot" + i, Position = new Vector2((i - 1) * SlotPitch, -9) };
            TrayGameObject.Add(RecipeObjects[i]);
        }
        Add(TrayGameObject);
        DeleteTrayGameObject = new Button(TrashSize, DeleteAll) { Name = "Trash", ActOnPress = true, Position = new Vector2(TraySize.X / 2 + 78, 6) };
        DeleteTrayGameObject.Add(new Sprite("bonus/trash", TrashSize) { Name = "TrashCan" });
        Add(DeleteTrayGameObject);
    }

    /// <summary>The tray, shaken on an error.</summary>
    public Node TrayGameObject { get; }

    /// <summary>The tray picture that turns red on an error.</summary>
    public Sprite TrayImage { get; }

    /// <summary>The three places that show the dishes on the tray.</summary>
    public ReceipeButtonHandler[] RecipeObjects { get; }

    /// <summary>The trash can: a tap empties the tray, and it shakes as a hint.</summary>
    public Button DeleteTrayGameObject { get; }
}
