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
        ref var memo = ref MemoOf(rt, out var inPass);
        if (inPass && (memo.Known & Known.MinWidth) != 0) return memo.MinWidth;
        var e = Element(rt);
        var v = e is { MinWidth: >= 0 } ? e.MinWidth : Group(rt) is { } g ? g.MinWidth() : 0;
        if (inPass) (memo.MinWidth, memo.Known) = (v, memo.Known | Known.MinWidth);
        return v;
    }

    public static float MinHeight(RectTransform rt)
    {
        ref var memo = ref MemoOf(rt, out var inPass);
        if (inPass && (memo.Known & Known.MinHeight) != 0) return memo.MinHeight;
        var e = Element(rt);
        var v = e is { MinHeight: >= 0 } ? e.MinHeight : Group(rt) is { } g ? g.MinHeight() : 0;
        if (inPass) (memo.MinHeight, memo.Known) = (v, memo.Known | Known.MinHeight);
        return v;
    }

    public static float PreferredWidth(RectTransform rt)
    {
        ref var memo = ref MemoOf(rt, out var inPass);
        if (inPass && (memo.Known & Known.PreferredWidth) != 0) return memo.PreferredWidth;
        var e = Element(rt);
        float v;
        if (e is { PreferredWidth: >= 0 }) v = e.PreferredWidth;
        else if (Group(rt) is { } g) v = g.PreferredWidth();
        else v = Graphic(rt)?.LayoutWidth ?? 0;
        v = MathF.Max(v, MinWidth(rt));
        if (inPass) (memo.PreferredWidth, memo.Known) = (v, memo.Known | Known.PreferredWidth);
        return v;
    }

    public static float PreferredHeight(RectTransform rt, float width)
    {
        ref var memo = ref MemoOf(rt, out var inPass);
        if (inPass && (memo.Known & Known.PreferredHeight) != 0 && memo.HeightWidth.Equals(width)) return memo.PreferredHeight;
        var e = Element(rt);
        float v;
        if (e is { PreferredHeight: >= 0 }) v = e.PreferredHeight;
        else if (Group(rt) is { } g) v = g.PreferredHeight(width);
        else v = Graphic(rt)?.LayoutHeight(width) ?? 0;
        v = MathF.Max(v, MinHeight(rt));
        if (inPass) (memo.PreferredHeight, memo.HeightWidth, memo.Known) = (v, width, memo.Known | Known.PreferredHeight);
        return v;
    }

    /// <summary>
    /// The size an element has now, read where layout keeps it rather than computing it from content; the pass is
    /// repeated should the element's size change later in it.
    /// </summary>
    public static float Current(RectTransform rt, int axis)
    {
        rt.GameObject.Scene.Game.Ui.NoteSizeRead(rt, axis);
        return axis == 0 ? rt.Size.X : rt.Size.Y;
    }

    public static float CurrentWidth(RectTransform rt) => Current(rt, 0);
    public static float CurrentHeight(RectTransform rt) => Current(rt, 1);

    public static float FlexibleWidth(RectTransform rt) => Element(rt) is { FlexibleWidth: >= 0 } e ? e.FlexibleWidth : 0;
    public static float FlexibleHeight(RectTransform rt) => Element(rt) is { FlexibleHeight: >= 0 } e ? e.FlexibleHeight : 0;

    [Flags]
    internal enum Known : byte { MinWidth = 1, MinHeight = 2, PreferredWidth = 4, PreferredHeight = 8 }

    /// <summary>
    /// The sizes worked out for one element in the current layout pass. A group asks each child's sizes several times
    /// and nested groups multiply that, so each is computed once a pass (content does not change during a pass; a size
    /// read from the element's current rect that changes later repeats the pass, which starts afresh).
    /// </summary>
    internal struct Memo
    {
        public int Pass;
        public Known Known;
        public float MinWidth, MinHeight, PreferredWidth, PreferredHeight, HeightWidth;
    }

    private static ref Memo MemoOf(RectTransform rt, out bool inPass)
    {
        var pass = rt.GameObject.Scene.Game.Ui.CurrentLayoutPass;
        ref var memo = ref rt.LayoutMemo;
        inPass = pass != 0;
        if (memo.Pass != pass)
        {
            memo.Pass = pass;
            memo.Known = 0;
        }
        return ref memo;
    }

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
