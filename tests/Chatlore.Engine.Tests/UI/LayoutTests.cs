/*
 * Checks where layout groups, size fitters and canvas scaling place their elements. The tests
 * build a scene, run a frame so that layout happens, and compare each WorldRect, formatted as
 * text, with rects worked out by hand. WorldRect is in canvas units with y growing downwards, so
 * the numbers do not depend on the window's pixel scale.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.UI;

public sealed class LayoutTests
{
    // A 1000×600 group at the canvas's top-left with three 100×50 children (preferred via LayoutElement),
    // padding 10 on every side, spacing 20. Expected rects as "x,y,w,h" per child.
    [Theory]
    [InlineData("vertical", Alignment.TopLeft, false, false, "10,10,100,50 | 10,80,100,50 | 10,150,100,50")]
    [InlineData("vertical", Alignment.MiddleCenter, false, false, "450,205,100,50 | 450,275,100,50 | 450,345,100,50")]
    [InlineData("vertical", Alignment.TopLeft, true, false, "10,10,980,50 | 10,80,980,50 | 10,150,980,50")]
    [InlineData("vertical", Alignment.TopLeft, false, true, "10,10,100,180 | 10,210,100,180 | 10,410,100,180")]
    [InlineData("horizontal", Alignment.TopLeft, false, false, "10,10,100,50 | 130,10,100,50 | 250,10,100,50")]
    [InlineData("horizontal", Alignment.BottomRight, false, false, "650,540,100,50 | 770,540,100,50 | 890,540,100,50")]
    [InlineData("horizontal", Alignment.TopLeft, true, false, "10,10,313.33,50 | 343.33,10,313.33,50 | 676.67,10,313.33,50")]
    [InlineData("grid", Alignment.TopLeft, false, false, "10,10,300,200 | 330,10,300,200 | 650,10,300,200")]
    public void Layout_groups_place_their_children(string kind, Alignment alignment, bool expandWidth, bool expandHeight, string expected)
    {
        var children = new List<RectTransform>();
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            var group = Ui.Panel("Group", canvas, Ui.TopLeft, new(1000, 600));
            LayoutGroup layout;
            if (kind == "grid")
            {
                // A grid uses its own cell size, so its children come out 300 by 200 and their
                // preferred 100 by 50 plays no part.
                var grid = group.AddComponent<GridLayoutGroup>();
                grid.CellSize = new(300, 200);
                grid.Spacing = new(20, 20);
                layout = grid;
            }
            else
            {
                LinearLayoutGroup linear = kind == "vertical" ? group.AddComponent<VerticalLayoutGroup>() : group.AddComponent<HorizontalLayoutGroup>();
                linear.Spacing = 20;
                linear.ChildForceExpandWidth = expandWidth;
                linear.ChildForceExpandHeight = expandHeight;
                layout = linear;
            }
            layout.Padding = Thickness.All(10);
            layout.ChildAlignment = alignment;
            for (var i = 0; i < 3; i++)
            {
                // The 10 by 10 size and centre anchor differ from every expected rect, so a child
                // the group failed to place would show up.
                var child = Ui.Panel($"Child{i}", group, Ui.Centre, new(10, 10));
                var element = child.AddComponent<LayoutElement>();
                element.PreferredWidth = 100;
                element.PreferredHeight = 50;
                children.Add(child.RectTransform);
            }
        });
        host.Frames(1);
        // Three children of 50 with two gaps of 20 take 190 of the 580 units inside the padding.
        // Centred, they start at 10 + (580 - 190) / 2 = 205. With forced height, the spare 390 is
        // shared out as 130 each, giving 180. Across, forced width leaves (980 - 40) / 3 = 313.33
        // per child, and bottom right starts at 990 - 340 = 650.
        Assert.Equal(expected, string.Join(" | ", children.Select(c => Format(c.WorldRect))));
    }

    [Fact]
    public void Fitted_column_of_wrapping_texts_grows_and_follows_sibling_order_and_activation()
    {
        RectTransform? content = null;
        var labels = new List<Text>();
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            var list = Ui.Panel("List", canvas, new(0.5f, 0), new(220, 0));
            // With the pivot on the top edge, the list grows downwards from y 0 as the fitter
            // changes its height; a centred pivot would move its top as well.
            list.RectTransform.Pivot = new(0.5f, 0);
            var column = list.AddComponent<VerticalLayoutGroup>();
            column.ChildForceExpandWidth = true;
            column.Spacing = 10;
            // The height starts at 0 and comes from the fitter, which asks the column for its
            // preferred height at the width of 220.
            list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            content = list.RectTransform;
            labels.Add(Ui.Label("A", list, "one line", new(10, 10)));            // 176 wide: 1 line
            labels.Add(Ui.Label("B", list, "two lines here", new(10, 10)));      // 308 wide: 2 lines at 220
            // Left out of the layout, so it must add neither height nor spacing to the totals
            // below.
            var ignored = Ui.Label("C", list, "not laid out", new(10, 10));
            ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        });
        host.Frames(1);
        // A line is 48 high, so the column is 48 + 10 + 96 = 154, and x is 540 - 110 = 430 for a
        // list centred on a 1080 wide canvas.
        Assert.Equal("430,0,220,154", Format(content!.WorldRect));
        Assert.Equal("430,0,220,48", Format(labels[0].RectTransform.WorldRect));
        Assert.Equal("430,58,220,96", Format(labels[1].RectTransform.WorldRect));

        // Sibling order decides the placing: B moves to the top and A follows at 96 + 10 = 106.
        labels[1].Transform.SetAsFirstSibling();
        host.Frames(1);
        Assert.Equal("430,0,220,96", Format(labels[1].RectTransform.WorldRect));
        Assert.Equal("430,106,220,48", Format(labels[0].RectTransform.WorldRect));

        labels[1].GameObject.SetActive(false);
        host.Frames(1);
        // The inactive label gives up its spacing along with its height, so only the 48 of A
        // remains.
        Assert.Equal("430,0,220,48", Format(content.WorldRect));
    }

    [Fact]
    public void Canvas_scales_to_fit_the_window_and_covers_it()
    {
        RectTransform? corner = null;
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            corner = Ui.Panel("Corner", canvas, new(1, 1), new(100, 100)).RectTransform;
        });
        host.Game.ScreenSize = new(1200, 960); // wider than portrait: scale = min(1200/1080, 960/1920) = 0.5
        var canvas = host.Find("Canvas").GetComponent<Canvas>()!;
        Assert.Equal(0.5f, canvas.Scale);
        // The canvas covers the whole window, so its size is the window divided by the scale: 1200
        // / 0.5 = 2400 and 960 / 0.5 = 1920.
        Assert.Equal(new Vector2(2400, 1920), canvas.Size);
        // Anchored to the far corner, the panel ends at 2400 by 1920. No frame is run after the
        // resize, so scale, size and rect must be up to date when read.
        Assert.Equal("2300,1820,100,100", Format(corner!.WorldRect));
    }

    private static string Format(Rect r) => $"{F(r.X)},{F(r.Y)},{F(r.Width)},{F(r.Height)}";
    /// <summary>
    /// Rounds to two decimals, so thirds can be written as 313.33, and uses the invariant culture
    /// so the decimal sign is a point on any machine.
    /// </summary>
    private static string F(float v) => Math.Round(v, 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
