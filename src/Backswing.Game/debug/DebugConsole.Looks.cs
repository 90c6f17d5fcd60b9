namespace Backswing.Game.Debug;

// The look steppers: each freezes the choice it steps (a character brings its ball look, so both
// freeze) and moves the index one way; the index wraps round its list.
public sealed partial class DebugConsole
{
    public void NextBallSkin() => StepBall(1);

    public void PrevBallSkin() => StepBall(-1);

    public void NextBoySkin() => StepBoy(1);

    public void PrevBoySkin() => StepBoy(-1);

    public void NextEnvSkin() => StepEnv(1);

    public void PrevEnvSkin() => StepEnv(-1);

    void StepBall(int step)
    {
        gameData.DEBUG_freezeBallIndex = true;
        gameData.DEBUG_ballIndex += step;
        UpdateNames();
    }

    void StepBoy(int step)
    {
        gameData.DEBUG_freezeBoyIndex = true;
        gameData.DEBUG_freezeBallIndex = true;
        gameData.DEBUG_boyIndex += step;
        UpdateNames();
    }

    void StepEnv(int step)
    {
        gameData.DEBUG_freezeEnvIndex = true;
        gameData.DEBUG_envIndex += step;
        UpdateNames();
    }
}
