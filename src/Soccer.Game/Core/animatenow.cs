#pragma warning disable CS8981 // the scenes name this component in lower case
namespace Soccer.Game.Core;

// Makes its object pulse: an endless scale to 0.9 and back.
public sealed class animatenow : Behaviour
{
    public void JustAnimate() => Tween.Scale(GameObject, 0.9f, 0.7f).SetEase(Ease.InOutSine).SetPingPong();
}
