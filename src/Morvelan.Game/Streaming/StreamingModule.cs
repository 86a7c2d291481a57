/*
 * Registers the two StreamingLayout builders as scene templates, handing over the methods
 * themselves, so nothing is built until a template is asked for by its path.
 */
using Morvelan.Engine;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;

namespace Morvelan.Game.Streaming;

/// <summary>The music player and its song row.</summary>
public static class StreamingModule
{
    public static void Install(GameContext game)
    {
        game.Scenes.RegisterTemplate(Def.Path.PATH_RESOURCE_PREFAB_DIALOG + nameof(DIALOG_NAME.StreamingDialog), StreamingLayout.BuildDialog);
        game.Scenes.RegisterTemplate(StreamingDialog.ItemTemplate, StreamingLayout.BuildItem);
    }
}
