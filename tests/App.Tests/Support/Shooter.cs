using App.Autoplay;
using App.Scenes.Level;

namespace App.Tests.Support;

/// <summary>The bot added to a level for a test, to shoot the balls the launcher has left.</summary>
internal static class Shooter
{
    public static AutoplayBot Add(LevelScene level)
    {
        var bot = level.Scene.CreateObject("Shooter").AddComponent<AutoplayBot>();
        bot.gameView = level.Controller;
        bot.canonView = level.Launcher;
        bot.rayCastView = level.Board.Ray;
        bot.ballStoreView = level.Board.Board;
        bot.ballStoreMover = level.Board.Mover;
        return bot;
    }
}
