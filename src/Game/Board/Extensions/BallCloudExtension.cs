using Engine;

namespace GameComponents.GameView.BallStore;

/// <summary>The countdown of a cloud: at zero it grows over a ball below it, once.</summary>
public class BallCloudExtension : Component
{
    public int maxNumber = 3;
    public SceneEvent<int> actionSetNumber = new();

    private int _currentNumber;

    public int CurrentNumber => _currentNumber;

    public void SetNumber(int number)
    {
        _currentNumber = number;
        actionSetNumber.Invoke(number);
    }

    public void DecreaseNumber() => SetNumber(_currentNumber - 1);

    protected override void OnEnable() => SetNumber(maxNumber);
}
