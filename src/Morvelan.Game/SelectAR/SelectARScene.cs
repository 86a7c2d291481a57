/*
 * Builds the spot list's objects in code: the screen itself, the button that is cloned for a spot,
 * and the spot dialog. Build creates the controller early, so that buttons can be bound to its
 * methods, and adds it to the root with its references already filled. BuildItem and BuildDetail
 * return templates that SelectARModule registers; SelectARController later asks for them by key,
 * clones the button under the Content panel and fills in the spot.
 */
using System.Numerics;
using Morvelan.Engine.Animation;
using Morvelan.Engine.Scenes;
using Morvelan.Engine.Typography;
using Morvelan.Engine.UI;
using Morvelan.Game.Core;
using Morvelan.Game.Core.Dialogs;
using Morvelan.Game.Core.Scenes;
using Morvelan.Game.Core.UI;
using Morvelan.Game.Map;

namespace Morvelan.Game.SelectAR;

/// <summary>The spot list's layout, its button template and the spot dialog's layout.</summary>
public static class SelectARScene
{
    /// <summary>
    /// Size of a spot's button. With the list's spacing of 16, rows start 166 apart.
    /// </summary>
    public const float RowWidth = 640, RowHeight = 150;

    public static void Build(Scene scene)
    {
        var root = Kit.Panel(SceneNames.SelectAR, Anchor.Fill());
        root.GameObject.AddComponent<Canvas>();
        var background = Kit.Picture("Background", null, Anchor.Fill());

        // Anchored to the top edge at full width, with the pivot at the top, so the content grows
        // downwards as rows are added.
        var content = Kit.Panel("Content", new Anchor(new(0, 1), new(1, 1), new(0.5f, 1), default, new(0, 0)));
        // Three rows need 10 + 3 x 150 + 2 x 16 + 10 = 502 units of height.
        content.GameObject.Add(new LayoutGroup { Spacing = 16, Padding = 10 });
        var scroll = new ScrollRect { ObjectName = "Scroll", Rect = Anchor.Fill(0, 170, 0, 30), Content = content.RectTransform, Color = SkiaSharp.SKColors.Transparent };
        scroll.With(content);
        var list = Kit.Panel("ScrollView", Anchor.Fill()).With(scroll);

        var title = Kit.Label("Title", SelectARTexts.Title, Anchor.Fill(30, 8, 30, 16), 40, Palette.Paper, FontFace.Display);
        var plaque = Kit.Picture("TitlePlaque", Art.DialogTitle, Anchor.Top(400, 100, 40), sliced: true).With(title);
        // Made before the two seal buttons because they take its methods as handlers. The fields
        // that Awake and Init use are set here, before the controller joins the root.
        var controller = new SelectARController { objBg = background, objScrollView = list.GameObject, objContent = content.GameObject };
        var back = Kit.SealButton("Back", Icon.Back, SelectARTexts.Back, SealStyle.Indigo, Anchor.TopLeft(96, 96, 24, 34), controller.PressBack);
        var menu = Kit.SealButton("Menu", Icon.Menu, SelectARTexts.Menu, SealStyle.Vermilion, Anchor.TopRight(96, 96, 24, 34), controller.PressMenu);

        root.With(background, list, plaque, back, menu);
        root.GameObject.Add(controller);
        // The scene's own location service: the one the spot dialog's gate reads.
        root.GameObject.Add(new LocationService());
        scene.Add(root.GameObject);
    }

    /// <summary>A spot's button: the plain picture with the lit one over it for the hover, the new badge and the lock.</summary>
    public static GameObject BuildItem()
    {
        var normal = Kit.Picture("ARButtonItem", null, Anchor.Top(RowWidth, RowHeight), touch: true);
        var hover = Kit.Picture("Hover", null, Anchor.Fill());
        // The hover picture covers the whole button, so it must let touches through to the plain
        // picture, which is the button's target.
        hover.RaycastTarget = false;
        // Alpha 0 at first, so the plain picture is what shows until the hover clip plays.
        hover.Color = SkiaSharp.SKColors.White.WithAlpha(0);
        var badge = Kit.Picture("New", null, Anchor.TopLeft(100, 60, -8, -10));
        var padlock = Kit.Picture("Lock", Art.Sprite(Def.Path.PATH_RESOURCE_SPRITE_AR + "icon_lock"), Anchor.At(0, 0.5f, 64, 80, 119));
        normal.With(hover, badge, padlock);
        // The animation clips below take the item as their argument, so it has to exist, with its
        // pictures set, before the animator gets its states.
        var item = new ARButtonItem { imgNormal = normal, imgHover = hover, imgNew = badge, imgLock = padlock };
        item.button = normal.GameObject.Add(new Button { TargetImage = normal });
        item.button.OnClick += item.PressARButton;
        item.animator = normal.GameObject.AddComponent<Animator>();
        // The trigger leads from idle to hover, and hover names idle as its next state, so no
        // second trigger is needed to come back.
        item.animator.AddState(ARButtonItem.IdleState, ARButtonItem.IdleClip(item))
            .AddState(ARButtonItem.HoverState, ARButtonItem.HoverClip(item), next: ARButtonItem.IdleState)
            .AddTransition(ARButtonItem.IdleState, ARButtonItem.HoverTrigger, ARButtonItem.HoverState);
        item.animator.DefaultState = ARButtonItem.IdleState;
        // Added last, once its button and animator fields are filled.
        normal.GameObject.Add(item);
        return normal.GameObject;
    }

    public static GameObject BuildDetail()
    {
        var frame = new DialogFrame(SelectARController.DetailTemplate, new Vector2(640, 940), titled: true);
        var dialog = frame.Attach(new ARDetailDialog());
        dialog.textTitle = frame.Title!;
        // A long English spot name wraps onto the plaque's rim: it shrinks onto one line instead.
        dialog.textTitle.Wrap = false;
        dialog.textTitle.MinFontSize = 22;
        // The parts run down from the panel's top without overlapping: picture 80 to 420, locked
        // text 430 to 480, AR button 500 to 630, map button 650 to 780.
        dialog.objBgImage = Kit.Picture("Picture", null, Anchor.Top(560, 340, 80));
        dialog.textLocked = Kit.Label("Locked", SelectARTexts.Locked, Anchor.Top(560, 50, 430), Kit.BodySize, Palette.Vermilion);
        // The buttons' pictures sit inside their touch areas, so the grey of a locked spot is not undone by the button's own looks.
        var ar = Touch("ARButton", Anchor.Top(420, 130, 500), dialog.PressAR);
        dialog.imgArButton = Kit.Picture("Picture", null, Anchor.Fill());
        dialog.imgLensEffect = Kit.Picture("LensEffect", Art.Sprite(Def.Path.PATH_RESOURCE_SPRITE_AR + "lens_effect"), Anchor.At(0, 0.5f, 70, 70, 96, 22));
        dialog.imgLock = Kit.Picture("Lock", Art.Sprite(Def.Path.PATH_RESOURCE_SPRITE_AR + "icon_lock"), Anchor.TopRight(56, 70, -12, -14));
        // The template starts with the lock hidden, while the locked text is left on.
        dialog.imgLock.GameObject.SetActive(false);
        ar.With(dialog.imgArButton, dialog.imgLensEffect, dialog.imgLock);
        var map = Touch("MapButton", Anchor.Top(420, 130, 650), dialog.PressMap);
        dialog.imgMapButton = Kit.Picture("Picture", null, Anchor.Fill());
        map.With(dialog.imgMapButton);
        frame.Panel.With(dialog.objBgImage, dialog.textLocked, ar, map,
            Kit.PlaqueButton("Close", SelectARTexts.Close, PlaqueStyle.Plain, Anchor.Bottom(240, 90, 36), dialog.DialogClose));
        return frame.Object;
    }

    /// <summary>A touch area that is its own button; the pictures inside it take no touches.</summary>
    static Button Touch(string name, Anchor rect, Action click) => new() { ObjectName = name, Rect = rect, Click = click };
}
