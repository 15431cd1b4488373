using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>Adds to a special ball's template what its behaviour reads and shows: its extension, bound to the ball's picture.</summary>
public delegate void BallTemplateDresser(SceneObject ballObject, BallView ball, SpriteRenderer renderer, SpecialBallLooks looks);
