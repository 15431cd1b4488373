using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.RayCast;

/// <summary>A faint ghost of the ball about to be shot, in the cell where the aimed shot will settle.</summary>
public class LandingPreviewView : Component
{
    public SpriteRenderer? ghost;
    public BallTemplateStore? ballTemplateStore;

    /// <summary>Whether the player wants the ghost; read at every aim, so a change shows at once.</summary>
    public Func<bool> isShown = () => true;

    /// <summary>The world centre of the cell the ghost stands in; none while it is hidden.</summary>
    public Vector3? Cell { get; private set; }

    public void Show(BallTypeId ballTypeId, Vector3 cell)
    {
        if (ghost is null || !isShown())
        {
            Hide();
            return;
        }

        ghost.Sprite = ballTemplateStore?.GetBall(ballTypeId)?.CurrentSprite;
        ghost.Transform.Position = cell;
        ghost.SceneObject.SetActive(true);
        Cell = cell;
    }

    public void Hide()
    {
        Cell = null;
        ghost?.SceneObject.SetActive(false);
    }
}
