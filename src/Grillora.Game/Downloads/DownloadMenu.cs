using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.Ui;

namespace Grillora.Game.Downloads;

/// <summary>
/// Asks to download a location's content, then shows the download's progress: Download starts it, the bar
/// follows it, and Done opens the location. A download that fails says why and lets the player go.
/// </summary>
public sealed class DownloadMenu : Popup
{
    /// <summary>The bar's full width in design units.</summary>
    public const float BarWidth = 352;

    const int FirstEnglishOnlyArea = 6;

    readonly Sprite halo;
    int areaIndex;

    public DownloadMenu()
        : base(PopupSize.Medium, " ")
    {
        Name = nameof(DownloadMenu);
        halo = new Sprite("hub/halo", new Vector2(260)) { Name = "Halo", Position = new Vector2(0, -104) };
        Add(halo);
        Picture = new Sprite("online/download_crate", new Vector2(190)) { Name = "Picture", Position = new Vector2(0, -104) };
        Add(Picture);
        LocationPicture = new BundlePicture(new Vector2(200)) { Name = "LocationPicture", Position = new Vector2(0, -104) };
        LocationPicture.SetActive(false);
        Add(LocationPicture);
        Message = new Label(" ", Theme.Body) { Name = "Message", Size = new Vector2(640, 86), Position = new Vector2(0, 40) };
        Add(Message);
        progressBar = new ProgressBar(new Vector2(BarWidth, 40), "ui/bar_fill_green") { Name = "Progress", Position = new Vector2(0, 140) };
        Add(progressBar);
        Yes = new KitButton(" ", Tone.Green, OnYesPressed, new Vector2(250, 84), "icons/arrow") { Name = "Yes", Position = new Vector2(-140, 150) };
        Yes.Icon!.Rotation = 90;
        Add(Yes);
        No = new KitButton(" ", Tone.Red, OnNoPressed, new Vector2(230, 84)) { Name = "No", Position = new Vector2(140, 150) };
        Add(No);
        Done = new KitButton(" ", Tone.Green, OnDone, new Vector2(250, 84)) { Name = "Done", Position = new Vector2(0, 150) };
        Add(Done);
    }

    /// <summary>The download popup while it shows.</summary>
    public static DownloadMenu? instance => Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Menu is { ActiveInHierarchy: true } menu ? menu : null;

    public Sprite Picture { get; }

    /// <summary>The location's own map picture from its content, in the crate's place once the download is in.</summary>
    public BundlePicture LocationPicture { get; }
    public Label Message { get; }
    public KitButton Yes { get; }
    public KitButton No { get; }
    public KitButton Done { get; }

    public ProgressBar progressBar { get; }

    /// <summary>The slot asked for; the popup speaks of area slot + the first downloadable area.</summary>
    public int AreaIndex
    {
        get => areaIndex;
        set
        {
            areaIndex = value;
            Prompt();
        }
    }

    int Area => areaIndex + TavikConstant.ServerStartAreaIndex;

    protected override void OnShown()
    {
        Run.Locals.Get<Slot>().Menu = this;
        Prompt();
    }

    // The question: Download, Not now, and the close button; no bar yet.
    void Prompt()
    {
        var title = StringConstant.getAreaTittle(Area);
        Title = title.Length > 0 ? title : StringConstant.Location + " " + (Area + 1).ToString(CultureInfo.InvariantCulture);
        Message.Style = Message.Style with { Font = Area < FirstEnglishOnlyArea ? Localise.getFont() : FontRole.English };
        Message.Text = StringConstant.Download_Message;
        Yes.Text = StringConstant.Download;
        No.Text = StringConstant.Not_Now;
        Done.Text = StringConstant.Ok;
        Yes.SetActive(true);
        No.SetActive(true);
        CloseButton?.SetActive(true);
        Done.SetActive(false);
        progressBar.SetActive(false);
        Picture.SetActive(true);
        LocationPicture.SetActive(false);
        SetWidth(0);
        progressBar.Snap();
    }

    public void OnNoPressed()
    {
        GameManager.ClickSound();
        GameManager.Instance?.CloseDownloadPanel();
    }

    protected override void OnClosePressed() => OnNoPressed();

    public void OnYesPressed()
    {
        GameManager.ClickSound();
        ShowBar(0);
        LoadAssetBundle.Instance.DownloadAsssetBundleZip(areaIndex);
    }

    /// <summary>The running look: the buttons gone and the bar at <paramref name="per"/> out of 100.</summary>
    public void ShowBar(float per)
    {
        Yes.SetActive(false);
        No.SetActive(false);
        CloseButton?.SetActive(false);
        progressBar.SetActive(true);
        SetWidth(per);
        progressBar.Snap();
    }

    /// <summary>Fills the bar to <paramref name="per"/> out of 100.</summary>
    public void SetWidth(float per)
    {
        progressBar.Value = Math.Clamp(per, 0, 100) / 100f;
        progressBar.Label.Text = ((int)Math.Clamp(per, 0, 100)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The content is in: the bar goes, Done comes.</summary>
    public void OnDownloadComplete()
    {
        Yes.SetActive(false);
        No.SetActive(false);
        CloseButton?.SetActive(false);
        progressBar.SetActive(false);
        Done.Text = StringConstant.Ok;
        Done.SetActive(true);
        Message.Text = StringConstant.Download + " " + StringConstant.Complete;
        Picture.PunchScale(new Vector2(0.2f), 0.4f);
        var slot = areaIndex;
        LoadAssetBundle.Instance.LoadSprite(slot, LoadAssetBundle.MapPictureName(slot), ShowLocation);
    }

    // The location's picture arrives a step or so later; the crate stays when its content has none.
    void ShowLocation(ArtPicture? picture)
    {
        if (picture is null || IsDestroyed || !Done.ActiveSelf)
            return;
        LocationPicture.Picture = picture;
        Picture.SetActive(false);
        LocationPicture.SetActive(true);
        LocationPicture.Scale = new Vector2(0.6f);
        LocationPicture.ScaleTo(Vector2.One, 0.3f);
    }

    /// <summary>Both mirrors failed or sent content that would not do: the popup says why and can be closed again.</summary>
    public void OnDownloadFailed(string why)
    {
        progressBar.SetActive(false);
        Message.Text = why;
        Yes.Text = StringConstant.Download;
        Yes.SetActive(true);
        No.SetActive(true);
        CloseButton?.SetActive(true);
    }

    /// <summary>Closes the popup and opens the location.</summary>
    public void OnDone()
    {
        GameManager.ClickSound();
        var manager = GameManager.Instance;
        manager?.CloseDownloadPanel();
        manager?.OnMapPlayPressed(Area);
        // A task of the new location may be on the open task list: its text names the location now.
        if (manager is { DailyTaskOpen: true })
            manager.DailyTaskPanel.setTaskText();
    }

    protected override void Update(float dt)
    {
        halo.Rotation = (halo.Rotation + dt * 12) % 360;
        if (progressBar.ActiveSelf)
        {
            if (LoadAssetBundle.DownLoadingAssetBundle)
                SetWidth(LoadAssetBundle.Instance.ProgressValue);
            Picture.Position = new Vector2(0, -104 - 6 * MathF.Abs(MathF.Sin((float)Run.Clock.UnscaledTime * 5)));
        }
        else
        {
            Picture.Scale = new Vector2(1 + 0.035f * MathF.Sin((float)Run.Clock.UnscaledTime * 2.4f));
        }
    }

    sealed class Slot
    {
        public DownloadMenu? Menu;
    }
}
