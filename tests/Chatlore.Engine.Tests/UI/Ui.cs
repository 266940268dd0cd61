/*
 * Creates the objects that the UI tests are made of, each builder resting on a simpler one: Canvas
 * makes a root, Panel places a bare object under a parent, Image and Label add a graphic to a
 * panel, and Button adds a Button to an image. Sizes and positions are in canvas units, and
 * anchors are fractions of the parent, with (0, 0) at its top left.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Engine.Tests.UI;

/// <summary>Builders for small UI scenes. The default 540×960 window gives a 1080×1920 canvas at scale 0.5.</summary>
internal static class Ui
{
    public static GameObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var go = scene.CreateUI(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    public static GameObject Panel(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        // Created in the parent's scene and already under the parent, before it is placed relative
        // to it.
        var go = parent.Scene.CreateUI(name, parent.Transform);
        go.RectTransform.Place(anchor, size, position);
        return go;
    }

    public static Image Image(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var go = Panel(name, parent, anchor, size, position);
        return go.AddComponent<Image>();
    }

    public static Button Button(string name, GameObject parent, Vector2 anchor, Vector2 size, Action? onClick = null, Vector2 position = default)
    {
        var image = Image(name, parent, anchor, size, position);
        var button = image.GameObject.AddComponent<Button>();
        // Without a handler the button still exists and can be pressed; there is just nothing to
        // call.
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    public static Text Label(string name, GameObject parent, string text, Vector2 size, float fontSize = 40)
    {
        // Labels start at the parent's top-left corner; a test that wants another spot places the
        // label again.
        var go = Panel(name, parent, new(0, 0), size);
        var label = go.AddComponent<Text>();
        label.FontSize = fontSize;
        label.Value = text;
        return label;
    }

    public static Vector2 Centre = new(0.5f, 0.5f);
    public static Vector2 TopLeft = new(0, 0);
}
