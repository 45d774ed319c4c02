namespace Grillora.Game.LevelUi;

/// <summary>Told when a flying icon it waits for has landed.</summary>
public interface IEffectListner
{
    void EffectOver(EFFECT_TYPE type);
}
