using Grillora.Engine.Text;
using Grillora.Game.Hub;

namespace Grillora.Game.Tests.Hub;

public class PanelLayerTests
{
    // A panel whose maker chose a layer keeps it: reward flights and curtains stay above every popup.
    [Fact]
    public void Flights_and_curtains_keep_their_layers_above_an_open_popup()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        hub.Do(() => manager.OpenAlertPanel("Locked", "Play on to open it.", FontRole.Main, false));
        hub.Step(20);
        var (popup, flights, shutting, opening) = hub.In(() =>
            (manager.AlertPanel.Layer, manager.coinAdder.Layer, manager.loadingGame.Layer, manager.loadingMap.Layer));

        Assert.Equal(HubLayers.Popup, popup);
        Assert.Equal(HubLayers.Toast, flights);
        Assert.Equal(HubLayers.Curtain, shutting);
        Assert.Equal(HubLayers.Curtain, opening);
    }
}
