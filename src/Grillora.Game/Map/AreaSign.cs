using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Level;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Map;

/// <summary>
/// The signpost at the start of an area's road: the location's name, and while the area is locked a padlock with
/// the keys of the area before it, which is what opens it.
/// </summary>
public sealed class AreaSign : Sprite
{
    const float RefreshSeconds = 0.5f;
    static readonly TextStyle NameStyle = TextStyle.OnCream with { Size = 26, Fill = new SKColor(0x5a, 0x2e, 0x12) };

    readonly int area;
    readonly Label title;
    readonly Node padlock;
    readonly Label keys;
    float untilRefresh;

    public AreaSign(int area)
        : base("map/signpost", new Vector2(240, 180))
    {
        this.area = area;
        Name = "Sign " + area;
        title = new Label("", NameStyle, new Vector2(170, 40)) { Name = "Area name", Position = new Vector2(0, -36) };
        Add(title);
        padlock = new Image("ui/hud_pill", new Vector2(130, 46)) { Name = "Locked", Position = new Vector2(0, 22) };
        padlock.Add(new Sprite("icons/lock", new Vector2(40)) { Position = new Vector2(-44, -2) });
        padlock.Add(new Sprite("icons/key", new Vector2(30)) { Position = new Vector2(-12, 0) });
        keys = new Label("", Theme.Badge, new Vector2(62, 32)) { Position = new Vector2(30, 0) };
        padlock.Add(keys);
        Add(padlock);
    }

    /// <summary>Whether the sign shows its padlock now.</summary>
    public bool ShowsLock => padlock.ActiveSelf;

    public string KeysText => keys.Text;

    protected override void OnShown() => Refresh();

    protected override void Update(float dt)
    {
        untilRefresh -= dt;
        if (untilRefresh <= 0)
            Refresh();
    }

    void Refresh()
    {
        untilRefresh = RefreshSeconds;
        if (!GameData.loadedGameData)
            return;
        // The texts are written only when what they say changes: the sign looks twice a second for as long as the
        // map is open.
        var location = StringConstant.Location;
        if (!string.Equals(location, namedIn, StringComparison.Ordinal))
        {
            namedIn = location;
            title.Text = location + " " + (area + 1).ToString(CultureInfo.InvariantCulture);
        }
        var locked = !GameData.Instance.IsAreaUnlocked(area);
        padlock.SetActive(locked);
        if (!locked)
            return;
        var levels = LevelDesigner.Instance;
        var (won, max) = (levels.GetAreaWinKeyCount(area - 1), levels.GetAreaMaxKeyCount(area - 1));
        if (won != shownWon || max != shownMax)
        {
            (shownWon, shownMax) = (won, max);
            keys.Text = won.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        }
    }

    string? namedIn;
    int shownWon = -1, shownMax = -1;
}
