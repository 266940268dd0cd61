namespace Chatlore.Engine;

/// <summary>
/// The min, preferred and flexible sizes layout groups and fitters read from an element: a
/// <see cref="LayoutElement"/>'s set values first, else its own layout group, else its graphic (a text's
/// measured size, a sprite's size), else zero. Preferred height takes the width the element will have, since
/// wrapped text grows taller as it gets narrower.
/// </summary>
internal static class LayoutSizes
{
    public static bool Ignored(RectTransform rt)
    {
        var go = rt.GameObject;
        return !go.ActiveInHierarchy || go.IsDestroyed || go.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };
    }

    public static float MinWidth(RectTransform rt)
    {
        var e = Element(rt);
        if (e is { MinWidth: >= 0 }) return e.MinWidth;
        return Group(rt) is { } g ? g.MinWidth() : 0;
    }

    public static float MinHeight(RectTransform rt)
    {
        var e = Element(rt);
        if (e is { MinHeight: >= 0 }) return e.MinHeight;
        return Group(rt) is { } g ? g.MinHeight() : 0;
    }

    public static float PreferredWidth(RectTransform rt)
    {
        var e = Element(rt);
        float v;
        if (e is { PreferredWidth: >= 0 }) v = e.PreferredWidth;
        else if (Group(rt) is { } g) v = g.PreferredWidth();
        else v = Graphic(rt)?.LayoutWidth ?? 0;
        return MathF.Max(v, MinWidth(rt));
    }

    public static float PreferredHeight(RectTransform rt, float width)
    {
        var e = Element(rt);
        float v;
        if (e is { PreferredHeight: >= 0 }) v = e.PreferredHeight;
        else if (Group(rt) is { } g) v = g.PreferredHeight(width);
        else v = Graphic(rt)?.LayoutHeight(width) ?? 0;
        return MathF.Max(v, MinHeight(rt));
    }

    public static float FlexibleWidth(RectTransform rt) => Element(rt) is { FlexibleWidth: >= 0 } e ? e.FlexibleWidth : 0;
    public static float FlexibleHeight(RectTransform rt) => Element(rt) is { FlexibleHeight: >= 0 } e ? e.FlexibleHeight : 0;

    private static LayoutElement? Element(RectTransform rt) => rt.GameObject.GetComponent<LayoutElement>() is { Enabled: true } e ? e : null;
    private static LayoutGroup? Group(RectTransform rt) => rt.GameObject.GetComponent<LayoutGroup>() is { Enabled: true } g ? g : null;

    private static Graphic? Graphic(RectTransform rt)
    {
        // A text decides over a background image on the same object.
        var comps = rt.GameObject.Components;
        Graphic? found = null;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Text { Enabled: true } t) return t;
            if (comps[i] is Graphic { Enabled: true } g) found ??= g;
        }
        return found;
    }
}
