using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>The saved record of the first event restaurant.</summary>
public sealed class EVENT1_DATA : EVENT_LEVEL_DATA
{
    public override JsonObject getJsonObject() => GetWrappedJson();

    internal override void Read(JsonObject o) => ReadWrapped(o);
}
