using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>The saved record of the second and third event restaurants.</summary>
public sealed class EVENT2_DATA : EVENT_LEVEL_DATA
{
    public override JsonObject getJsonObject() => GetWrappedJson();

    internal override void Read(JsonObject o) => ReadWrapped(o);
}
