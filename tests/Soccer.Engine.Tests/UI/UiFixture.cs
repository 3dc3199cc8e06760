/*
 * Hosts UI tests: the constructor sizes the screen, loads a scene whose canvas the caller fills,
 * and runs a frame. The input helpers then write to the runtime's input and advance frames so the
 * UI can react before they return. Dispose the fixture to release the runtime it owns.
 */
using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.UI;

// A headless runtime with one 1280x720 screen canvas, and a pointer driven through InputState.
public sealed class UiFixture : IDisposable
{
    public TestRuntime T { get; } = new();
    public Canvas Canvas { get; private set; } = null!;

    public UiFixture(Action<Transform>? build = null)
    {
        T.Runtime.Screen.Width = 1280;
        T.Runtime.Screen.Height = 720;
        // The screen size is set before this load so the canvas is built against 1280x720.
        T.LoadScene("ui", () =>
        {
            Canvas = UiObjects.CreateCanvas("Canvas");
            build?.Invoke(Canvas.Transform);
        });
        T.Frames(1);
    }

    public UiSystem Ui => UiSystem.Of(T.Runtime);

    public void MoveTo(float x, float y)
    {
        T.Runtime.Input.MousePosition = new Vector2(x, y);
        T.Frames(1);
    }

    public void Press(float x, float y)
    {
        T.Runtime.Input.MousePosition = new Vector2(x, y);
        T.Runtime.Input.SetMouseButton(0, true);
        T.Frames(1);
    }

    public void Release(float x, float y)
    {
        T.Runtime.Input.MousePosition = new Vector2(x, y);
        T.Runtime.Input.SetMouseButton(0, false);
        T.Frames(1);
    }

    public void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>
    /// Moves in equal steps, the last landing on the target: from 0 to 100 in 4 steps visits 25,
    /// 50, 75 and 100. With zero steps the pointer jumps to the target on release.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from.X, from.Y);
        for (int i = 1; i <= steps; i++) MoveTo(from.X + (to.X - from.X) * i / steps, from.Y + (to.Y - from.Y) * i / steps);
        Release(to.X, to.Y);
    }

    public void Type(string text)
    {
        T.Runtime.Input.AppendTypedText(text);
        T.Frames(1);
    }

    /// <summary>
    /// Down and up get a frame each, so the key is seen held for one frame before it is released.
    /// </summary>
    public void Tap(Controls.KeyCode key)
    {
        T.Runtime.Input.SetKey(key, true);
        T.Frames(1);
        T.Runtime.Input.SetKey(key, false);
        T.Frames(1);
    }

    public static Button AddButton(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var go = UiObjects.Create(name, parent, UiObjects.Center, pos, size);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    public void Dispose() => T.Dispose();
}
