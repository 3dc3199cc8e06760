namespace Soccer.Game.Competitions;

// Encloses the record of one challenge level; the component itself does nothing.
public sealed class LevelManager : Behaviour
{
    public const string TimeLapse = "TimeLapse";
    public const string PenaltyChallenge = "PenaltyChallenge";
    public const string FreeKickChallenge = "FreeKickChallenge";

    // One challenge level: where the match starts, what must be achieved and how it is stated.
    public sealed class Level
    {
        public float timePassed;
        public int ownGoals;
        public int opponentGoals;
        public bool isHalfTime;
        public int matchGoal;
        public string statement;
        public int isHalf;
        public bool levelUnlocked;
        public bool freekickHurdles;
        public string challengeType;

        public Level(float timePassed, int ownGoals, int opponentGoals, bool isHalfTime, int matchGoal, int isHalf,
            string statement, string challengeType, bool levelUnlocked, bool freekickHurdles)
        {
            this.timePassed = timePassed;
            this.ownGoals = ownGoals;
            this.opponentGoals = opponentGoals;
            this.isHalfTime = isHalfTime;
            this.matchGoal = matchGoal;
            this.isHalf = isHalf;
            this.statement = statement;
            this.challengeType = challengeType;
            this.levelUnlocked = levelUnlocked;
            this.freekickHurdles = freekickHurdles;
        }
    }
}
