using System.Globalization;
using System.Numerics;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>The event restaurant's introduction; OK goes on to its map.</summary>
public sealed class EventIntroScreen : HubScreen
{
    public EventIntroScreen()
        : base(" ", "events/banner_2", StringConstant.Event_Msg)
    {
        // The event's scene is the popup's point: drawn across the panel under the ribbon, not shrunk into an
        // icon's square, and clear of the message below it.
        WidenPicture(new Vector2(320, 192), -112);
        Ok = AddButton(StringConstant.Ok, Tone.Green, OnOkPressed, "Ok");
    }

    public KitButton Ok { get; }

    protected override void OnShown()
    {
        Title = StringConstant.GetEventName(TavikConstant.ActiveEventIndex);
        Picture.Art = "events/banner_" + TavikConstant.ActiveEventIndex.ToString(CultureInfo.InvariantCulture);
        Message.Text = StringConstant.Event_Msg;
        Ok.Text = StringConstant.Ok;
    }

    public void OnOkPressed()
    {
        var manager = GameManager.Instance;
        manager?.CloseEventIntroPanel();
        manager?.OnEventMapPlayPressed(TavikConstant.ActiveEventIndex, true);
    }

    protected override void OnClosePressed() => GameManager.Instance?.CloseEventIntroPanel();
}

/// <summary>Shown when the event restaurant has closed.</summary>
public sealed class EventClosedScreen : HubScreen
{
    public EventClosedScreen()
        : base(StringConstant.GoodBye, "icons/lock", StringConstant.ClosedEventMsg) =>
        Ok = AddButton(StringConstant.Ok, Tone.Green, () => GameManager.Instance?.CloseEventClosedPanel(), "Ok");

    public KitButton Ok { get; }

    // Written afresh at each showing, so a language picked since the popup was made shows here too.
    protected override void OnShown()
    {
        Title = StringConstant.GoodBye;
        Message.Text = StringConstant.ClosedEventMsg;
        Ok.Text = StringConstant.Ok;
    }

    protected override void OnClosePressed() => GameManager.Instance?.CloseEventClosedPanel();
}
