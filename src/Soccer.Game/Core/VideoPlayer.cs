namespace Soccer.Game.Core;

// The splash's "video": a still picture drawn by the scene, ready at once.
public sealed class VideoPlayer : Behaviour
{
    public Texture2D? texture;
    public bool isPrepared { get; private set; }
    public bool isPlaying { get; private set; }

    public void Prepare() => isPrepared = texture != null;

    public void Play() => isPlaying = true;
}
