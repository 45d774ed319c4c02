using Grillora.Game.Online.Backend;
using Grillora.Platform.Json;
using Grillora.Services;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>Gives the backend inside a game its own configuration, as its operator would: the shipped one with some members changed.</summary>
static class OwnBackendConfig
{
    /// <summary>Writes the configuration into the backend's folder of a data folder that no game has opened yet.</summary>
    public static void Write(string dataDirectory, Action<JsonObject> change)
    {
        var root = (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Combine(ContentLocator.Find(), BackendConfig.ContentFile)));
        change((JsonObject)root["Config"]);
        var folder = Path.Combine(dataDirectory, BackendServices.EmbeddedFolder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, BackendConfig.OwnFile), root.ToJson(indented: true));
    }
}
