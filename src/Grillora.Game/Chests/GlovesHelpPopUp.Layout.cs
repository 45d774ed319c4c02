/*
 * Builds the chest key popup's nodes; OnShown and IconClicked supply the words, and IconClicked
 * also picks the chest picture and the visible button.
 */
using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Ui;

namespace Grillora.Game.Chests;

// The look of the chest key popup: the chest, the keys won of the keys it needs, and Open or Find. No rules here.
public sealed partial class GlovesHelpPopUp
{
    public GlovesHelpPopUp()
        : base(PopupSize.Small, " ")
    {
        Name = nameof(GlovesHelpPopUp);
        ChestPicture = new Sprite("icons/chest_glowing", new Vector2(180)) { Name = "Chest", Position = new Vector2(0, -70) };
        KeyIcon = new Sprite("icons/key", new Vector2(56)) { Name = "KeyIcon", Position = new Vector2(-150, 52) };
        KeyText = new Label(" ", Theme.Body) { Name = "KeyText", Size = new Vector2(300, 48), Position = new Vector2(30, 52) };
        // Open and Find share one place and one handler: SetButtons shows one of them, and
        // OnOkPressed goes by MessageType, not by the button pressed. A new message type therefore
        // needs a case in IconClicked and in OnOkPressed.
        OpenButton = new KitButton(" ", Tone.Green, OnOkPressed, new Vector2(220, 84)) { Name = "Open", Position = new Vector2(0, 140) };
        FindButton = new KitButton(" ", Tone.Blue, OnOkPressed, new Vector2(220, 84), icon: "icons/key") { Name = "Find", Position = new Vector2(0, 140) };
        Add(ChestPicture);
        Add(KeyIcon);
        Add(KeyText);
        Add(OpenButton);
        Add(FindButton);
    }

    public Sprite ChestPicture { get; }
    public Sprite KeyIcon { get; }
    public Label KeyText { get; }
    public KitButton OpenButton { get; }
    public KitButton FindButton { get; }
}
