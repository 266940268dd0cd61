using Chatlore.Engine;

namespace Chatlore.BackendFixture;

/// <summary>
/// One button over the whole window. Every click, each press and release with its frame, and every Enter are logged;
/// Escape logs the totals and ends the run.
/// </summary>
public static class InputScene
{
    public const string ReadyTitle = "Backend fixture ready";

    public static void Build(Scene scene)
    {
        var canvas = scene.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var target = scene.CreateUI("Target", canvas.Transform);
        target.RectTransform.Place(new(0.5f, 0.5f), new(1080, 1920));
        target.AddComponent<Image>().Color = new Color(0.2f, 0.4f, 0.8f);
        var notes = target.AddComponent<InputNotes>();
        target.AddComponent<Button>().OnClick.AddListener(notes.Clicked);
    }

    private sealed class InputNotes : Component, IPointerDownHandler, IPointerUpHandler
    {
        private int _clicks, _enters;

        public void Clicked() => Log.Info($"Fixture: click {++_clicks}.");
        public void OnPointerDown(PointerEventData e) => Log.Info($"Fixture: down in frame {Time.FrameCount}.");
        public void OnPointerUp(PointerEventData e) => Log.Info($"Fixture: up in frame {Time.FrameCount}.");

        protected override void Update()
        {
            // The window's title tells the test that the frames run.
            if (Time.FrameCount == 1) Raylib_cs.Raylib.SetWindowTitle(ReadyTitle);
            if (Game.Input.WasPressed(Key.Enter)) _enters++;
            if (!Game.Input.WasPressed(Key.Escape)) return;
            Log.Info($"Fixture: {_clicks} clicks, {_enters} enters.");
            Game.Quit();
        }
    }
}
