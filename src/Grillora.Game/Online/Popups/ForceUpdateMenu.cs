using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Ui;

namespace Grillora.Game.Online;

/// <summary>
/// Tells the player a newer version is out and opens the game's store page. A forced update has no close button
/// and ignores the back key, so it stays until the game is left; the update button leaves it open either way.
/// </summary>
public sealed class ForceUpdateMenu : Popup
{
    readonly Sprite halo;

    public ForceUpdateMenu()
        : base(PopupSize.Medium, " ")
    {
        Name = nameof(ForceUpdateMenu);
        halo = new Sprite("hub/halo", new Vector2(280)) { Name = "Halo", Position = new Vector2(0, -96) };
        Add(halo);
        Picture = new Sprite("online/update_pan", new Vector2(210)) { Name = "Picture", Position = new Vector2(0, -96) };
        Add(Picture);
        Message = new Label(" ", Theme.Body) { Name = "Message", Size = new Vector2(640, 90), Position = new Vector2(0, 58) };
        Add(Message);
        UpdateButton = new KitButton(" ", Tone.Green, UpdatePressed, new Vector2(300, 88)) { Name = "Update", Position = new Vector2(0, 162) };
        Add(UpdateButton);
        ConflityEffect = Confetti.Burst(11);
        ConflityEffect.Position = new Vector2(0, -40);
        Box.Add(ConflityEffect);
    }

    /// <summary>The update popup of this run, set each time it shows.</summary>
    public static ForceUpdateMenu? Instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Menu : null;

    public Sprite Picture { get; }
    public Label Message { get; }
    public KitButton UpdateButton { get; }
    public Particles ConflityEffect { get; }

    /// <summary>A forced update cannot be closed.</summary>
    public bool IsForceUpdate { get; private set; }

    protected override void OnShown()
    {
        Run.Locals.Get<Slot>().Menu = this;
        IsForceUpdate = false;
        Captions();
    }

    void Captions()
    {
        Title = StringConstant.Time_To_Update;
        Message.Text = StringConstant.New_Update_Msg;
        UpdateButton.Text = StringConstant.Update_Now;
    }

    /// <summary>Forced or optional: the close button shows only for an optional update.</summary>
    public void setUpdate(bool forced)
    {
        IsForceUpdate = forced;
        Captions();
        CloseButton?.SetActive(!forced);
    }

    /// <summary>The confetti the popup grows with.</summary>
    public void playEffect() => ConflityEffect.Burst(90);

    /// <summary>The store page opens; the popup stays.</summary>
    public void UpdatePressed()
    {
        GameManager.ClickSound();
        StorePage.OpenGame();
    }

    public void ClosePressed()
    {
        GameManager.ClickSound();
        GameManager.Instance?.CloseForceUpdatePanel();
    }

    protected override void OnClosePressed()
    {
        if (!IsForceUpdate)
            ClosePressed();
    }

    /// <summary>The back key: an optional update closes, a forced one stays.</summary>
    public void OnBackPressed()
    {
        if (!IsForceUpdate)
            GameManager.Instance?.CloseForceUpdatePanel();
    }

    // The halo turns and the pan bobs, so the notice is never still.
    protected override void Update(float dt)
    {
        halo.Rotation = (halo.Rotation + dt * 12) % 360;
        var t = (float)Run.Clock.UnscaledTime;
        Picture.Rotation = 4 * MathF.Sin(t * 1.8f);
        UpdateButton.Scale = new Vector2(1 + 0.025f * (1 + MathF.Sin(t * MathF.PI)));
    }

    sealed class Slot
    {
        public ForceUpdateMenu? Menu;
    }
}
