namespace PipThrow.Harness;

public sealed partial class Bot
{
    public void ClearTheWay() => game.Step();
}
