using System.Globalization;
using Grillora.Engine.Widgets;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>Asks to download a location's content before it can be played.</summary>
public sealed class DownloadMenu : HubScreen
{
    int areaIndex;

    public DownloadMenu()
        : base(StringConstant.Download, "icons/arrow", StringConstant.Download_Message)
    {
        Yes = AddButton(StringConstant.Download, Tone.Green, OnDone, "Yes");
        No = AddButton(StringConstant.Not_Now, Tone.Red, OnNoPressed, "No");
        Picture.Rotation = 90;
    }

    public KitButton Yes { get; }
    public KitButton No { get; }

    /// <summary>The downloadable slot; the popup speaks of area slot + the first downloadable area.</summary>
    public int AreaIndex
    {
        get => areaIndex;
        set
        {
            areaIndex = value;
            var area = value + TavikConstant.ServerStartAreaIndex;
            Title = StringConstant.Location + " " + (area + 1).ToString(CultureInfo.InvariantCulture);
            Message.Text = StringConstant.Download_Message;
            Yes.SetActive(true);
            No.SetActive(true);
        }
    }

    public void OnNoPressed() => GameManager.Instance?.CloseDownloadPanel();

    public void OnDone() => GameManager.Instance?.CloseDownloadPanel();

    protected override void OnClosePressed() => OnNoPressed();
}

/// <summary>Tells of a newer version; a forced update cannot be closed.</summary>
public sealed class ForceUpdateMenu : HubScreen
{
    public ForceUpdateMenu()
        : base(StringConstant.Update, "icons/arrow", StringConstant.Update_Message)
    {
        UpdateButton = AddButton(StringConstant.Update, Tone.Green, OnUpdatePressed, "Update");
        Picture.Rotation = 270;
    }

    public KitButton UpdateButton { get; }

    public bool IsForced { get; private set; }

    public void setUpdate(bool forced)
    {
        IsForced = forced;
        Title = StringConstant.Update;
        Message.Text = StringConstant.Update_Message;
        UpdateButton.Text = StringConstant.Update;
        CloseButton?.SetActive(!forced);
    }

    /// <summary>The sparkle the popup grows with.</summary>
    public void playEffect() => Picture.PunchScale(new System.Numerics.Vector2(0.3f), 0.5f);

    // The store page opens; only an optional update lets the player go on.
    void OnUpdatePressed()
    {
        GameManager.ClickSound();
        TavikConstant.RateUsPressed();
        if (!IsForced)
            ClosePressed();
    }

    public void ClosePressed() => GameManager.Instance?.CloseForceUpdatePanel();

    /// <summary>The back key: an optional update closes, a forced one stays.</summary>
    public void OnBackPressed()
    {
        if (!IsForced)
            ClosePressed();
    }

    protected override void OnClosePressed() => ClosePressed();
}

/// <summary>The cross-promotion of a sibling game.</summary>
public sealed class HearthlyPopUp : HubScreen
{
    public HearthlyPopUp()
        : base(StringConstant.More, "icons/heart", StringConstant.Keep_giving_your_love) =>
        AddButton(StringConstant.Ok, Tone.Green, () => GameManager.Instance?.CloseHearthlyAdsPopUpPanel(), "Ok");

    protected override void OnClosePressed() => GameManager.Instance?.CloseHearthlyAdsPopUpPanel();
}
