using Zentorra.Game.Shooting;

namespace Zentorra.Game.Career;

/// <summary>One career level on the gameplay controller: its state and the classes that play it.</summary>
public sealed class CareerLevel
{
    public readonly GameController Controller;
    public readonly CareerLevelState State = new();
    public readonly CareerSteps Steps;
    public readonly DistanceMoves Moves;
    public readonly LevelResults Results;
    public readonly CareerFinal Final;

    public CareerLevel(GameController gc)
    {
        Controller = gc;
        Steps = new CareerSteps(this);
        Moves = new DistanceMoves(this);
        Results = new LevelResults(this);
        Final = new CareerFinal(this);
    }
}
