using Chatlore.Engine;

namespace Chatlore.BackendFixture;

public static class GlyphScene
{
    public static void Build(Scene scene)
    {
    }
}
