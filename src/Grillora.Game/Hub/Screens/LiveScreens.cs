using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>The food truck: pastries delivered to the player's storage.</summary>
public sealed class FoodTruckScript : HubScreen
{
    public FoodTruckScript()
        : base(StringConstant.Food_Truck, "icons/pastry", StringConstant.MapPestryMsg2) =>
        AddButton(StringConstant.Ok, Tone.Green, () => GameManager.Instance?.CloseFoodTruckPanel(), "Ok");

    protected override void OnClosePressed() => GameManager.Instance?.CloseFoodTruckPanel();
}

/// <summary>The fortune wheel.</summary>
public sealed class FortuneWheel : HubScreen
{
    public FortuneWheel()
        : base(StringConstant.DailyWheel, "icons/wheel", StringConstant.Coming_Soon) =>
        AddButton(StringConstant.Ok, Tone.Green, CloseWheel, "Ok");

    /// <summary>Set up as the wheel's popup opens.</summary>
    public void OpenSpinWheel() => Title = StringConstant.DailyWheel;

    /// <summary>The hub counters come back once the wheel has gone.</summary>
    public void ActivateHud() => HubHud.GameHud.instance?.ActivateHud();

    public void CloseWheel() => GameManager.Instance?.CloseSpinWheelPopUpPanel();

    protected override void OnClosePressed() => CloseWheel();
}

/// <summary>The season's party pass.</summary>
public sealed class DanceParty : HubScreen
{
    public DanceParty()
        : base(StringConstant.Dance_Party_Pass, "icons/crown", StringConstant.Dance_Party_Help_Msg1) =>
        AddButton(StringConstant.Ok, Tone.Green, OnBackPressed, "Ok");

    public void SetInfo() => Title = StringConstant.Dance_Party_Pass;

    public void ResetItem() { }

    public void OnBackPressed() => GameManager.Instance?.CloseDancePartyPopup();

    protected override void OnClosePressed() => OnBackPressed();
}

/// <summary>The season's introduction.</summary>
public sealed class SeasonIntroScreen : HubScreen
{
    public SeasonIntroScreen()
        : base(StringConstant.HalloweenPartyTittle, "icons/crown", StringConstant.HalloweenPartyMsg) =>
        AddButton(StringConstant.GO, Tone.Green, () => GameManager.Instance?.CloseSeasonIntroPanel(), "Ok");

    public void setText()
    {
        Title = StringConstant.HalloweenPartyTittle;
        Message.Text = StringConstant.HalloweenPartyMsg;
    }

    protected override void OnClosePressed() => GameManager.Instance?.CloseSeasonIntroPanel();
}
