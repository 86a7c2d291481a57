using Morvelan.Engine.Scenes;
using Morvelan.Engine.UI;
using Morvelan.Game.Core.UI;

namespace Morvelan.Game.Startup;

/// <summary>
/// Gives an image its picture only when it is first needed: the story's pages are large, and the splash makes
/// them all before its first frame, while most starts never show them.
/// </summary>
public sealed class DeferredSprite : Component
{
    public string path = "";
    public bool nativeSize;
    bool loaded;

    public static Image Picture(string name, string path, Anchor rect, bool nativeSize = false)
    {
        var image = Kit.Picture(name, null, rect);
        image.GameObject.Add(new DeferredSprite { path = path, nativeSize = nativeSize });
        return image;
    }

    protected override void OnEnable() => Load();

    public void Load()
    {
        if (loaded || GameObject.GetComponent<Image>() is not { } image) return;
        loaded = true;
        image.Sprite = Art.Sprite(path);
        if (nativeSize) image.SetNativeSize();
    }
}
