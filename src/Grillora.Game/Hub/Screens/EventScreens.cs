using System.Globalization;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>The event restaurant's introduction; OK goes on to its map.</summary>
public sealed class EventIntroScreen : HubScreen
{
    public EventIntroScreen()
        : base(" ", "map/signpost", StringConstant.Coming_Soon) =>
        AddButton(StringConstant.Play, Tone.Green, OnOkPressed, "Ok");

    protected override void OnShown() => Title = StringConstant.GetEventName(TavikConstant.ActiveEventIndex);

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
        : base(StringConstant.CLOSED, "icons/lock", StringConstant.Coming_Soon) =>
        AddButton(StringConstant.Ok, Tone.Green, () => GameManager.Instance?.CloseEventClosedPanel(), "Ok");

    protected override void OnClosePressed() => GameManager.Instance?.CloseEventClosedPanel();
}

/// <summary>The event restaurant's map of levels.</summary>
public sealed class EventLevelManager : HubScreen
{
    public EventLevelManager()
        : base(" ", "map/signpost", "", PopupSize.Large) =>
        Play = AddButton(StringConstant.Play, Tone.Green, OnPlayPressed, "Play");

    public KitButton Play { get; }

    /// <summary>The event map checks each frame whether the event has closed, once this is called.</summary>
    public bool Checking { get; private set; }

    public void ShowCurrentLevel()
    {
        Title = StringConstant.GetEventName(TavikConstant.ActiveEventIndex);
        Message.Text = StringConstant.Level + " " + (GameData.Instance.UserEventCurrentLevel + 1).ToString(CultureInfo.InvariantCulture);
        Checking = false;
    }

    public void EnableChecking() => Checking = true;

    void OnPlayPressed() => GameManager.Instance?.OpenEventLevelPanel(TavikConstant.ActiveEventIndex, GameData.Instance.UserEventCurrentLevel, false);

    /// <summary>The map's close, behind the map tutorial's gate.</summary>
    public void OnClose()
    {
        if (GameManager.IsInvalidPress())
            return;
        GameManager.ClickSound();
        GameManager.Instance?.CloseEventMap();
    }

    protected override void OnClosePressed() => OnClose();
}

/// <summary>The start popup of an event level, in its introductory (special) or regular variant.</summary>
public sealed class EventStartScreen : HubScreen
{
    public EventStartScreen()
        : base(StringConstant.Level, "icons/play", "") =>
        Ok = AddButton(StringConstant.Play, Tone.Green, OnOkPressed, "Ok");

    public KitButton Ok { get; }

    public bool IsSpecial { get; private set; }

    public void SetInfo(bool isSpecial)
    {
        IsSpecial = isSpecial;
        var level = GameData.Instance.UserEventCurrentLevel;
        Title = StringConstant.Level + " " + (level + 1).ToString(CultureInfo.InvariantCulture);
        Message.Text = isSpecial ? StringConstant.GetEventName(TavikConstant.ActiveEventIndex) : StringConstant.Serve_Customers;
        Ok.Text = isSpecial ? StringConstant.Continue : StringConstant.Play;
    }

    public void reset() { }

    public void OnOkPressed()
    {
        var manager = GameManager.Instance;
        if (manager is null)
            return;
        if (!IsSpecial)
            manager.OpenEventGamePlay();
        else if (GameData.Instance.GetEventLevelStarCount(GameData.Instance.UserEventCurrentLevel) > 0)
            manager.CloseEventLevelPanel();
        else
            manager.StartRoutine(manager.OpenRegularEventFromSpecial());
    }

    protected override void OnClosePressed() => GameManager.Instance?.CloseEventLevelPanel();
}
