using Morvelan.Engine;

namespace Morvelan.Game.AR.Cafe;

/// <summary>The model the cafe's card brings out; the cafe's view is a part of the photo scene.</summary>
public static class CafeModule
{
    public static void Install(GameContext game) => game.Scenes.RegisterTemplate(CafeModel.TemplatePath, CafeModel.Build);
}
