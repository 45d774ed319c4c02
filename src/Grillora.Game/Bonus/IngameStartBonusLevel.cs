using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Ui;

namespace Grillora.Game.Bonus;

/// <summary>The start popup inside the bonus scene, before a free play: its button lets the customers in.</summary>
public sealed class IngameStartBonusLevel : Popup
{
    // As wide as the hub's start popup, so its long title keeps to one line at a readable size.
    public IngameStartBonusLevel()
        : base(PopupSize.Medium, StringConstant.Serve_Maximum_Customers, closeButton: false)
    {
        Name = nameof(IngameStartBonusLevel);
        Add(new Sprite("hub/halo", new Vector2(230)) { Position = new Vector2(0, -66) });
        Add(new Sprite("bonus/cloche", new Vector2(150)) { Position = new Vector2(0, -66) });
        DailyServeMsgText = new Label("", Theme.Body, new Vector2(500, 40)) { Name = "DailyServeMsg", Position = new Vector2(0, 44) };
        Add(DailyServeMsgText);
        PlayFree = new KitButton(StringConstant.Play_Free, Tone.Green, OnPlayFree, new Vector2(260, 88)) { Name = "PlayFree", Position = new Vector2(0, 128) };
        Add(PlayFree);
    }

    public Label DailyServeMsgText { get; }
    public KitButton PlayFree { get; }

    protected override void OnShown()
    {
        Title = StringConstant.Serve_Maximum_Customers;
        DailyServeMsgText.Text = StringConstant.Come_back_every_day;
        PlayFree.Text = StringConstant.Play_Free;
    }

    public void OnPlayFree() => BonusUIManager.Instance.closeStartScreen(true);
}
