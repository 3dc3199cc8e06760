using Soccer.Game.Core;

namespace Soccer.Game.Modes;

// A post or the crossbar: tells the judge where the ball touched the frame.
public sealed class Pole : Behaviour
{
    public _Area _myPole = _Area.Top;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("Ball")) return;
        var point = collision.ContactCount > 0 ? collision.GetContact(0).Point : collision.Transform.Position;
        GoalDetermine.share?.hitPole(_myPole, point);
        SoundManager.share?.playSoundSFX(SoundManager.SOUND_NAME.Ball_Hit_Bar);
        if (GoalKeeperInFlickSoccer.share != null) GoalKeeperInFlickSoccer.share._isTouchedTheBall = 0;
    }
}
