using Engine;

namespace App.Scenes.Versus;

/// <summary>Holds the two boards' hosts for as long as the versus scene is loaded, and ends them with it.</summary>
public sealed class VersusBoards : Component
{
    private readonly List<VersusBoardHost> _boards = [];

    public IReadOnlyList<VersusBoardHost> Boards => _boards;

    public void Add(VersusBoardHost board) => _boards.Add(board);

    protected override void OnDestroy()
    {
        foreach (var board in _boards)
        {
            board.Dispose();
        }

        _boards.Clear();
    }
}
