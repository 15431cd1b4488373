using System.Collections;
using Engine;

namespace GameComponents.Popups.PopupGameResult.StarView;

/// <summary>Reveals a result's stars one by one: all hidden, a pause, then one star every <see cref="deltaTime"/> seconds.</summary>
public class StarAnimView : Component
{
    public float delay = 0.4f;
    public float deltaTime = 0.35f;
    public List<StarView> starViews = [];

    private Routine? _revealing;

    public void SetStar(int star)
    {
        foreach (var view in starViews)
        {
            view.Hide();
        }

        _revealing?.Stop();
        _revealing = StartRoutine(IeReveal(star));
    }

    private IEnumerator IeReveal(int star)
    {
        yield return new WaitForSeconds(delay);
        for (var i = 0; i < Math.Min(star, starViews.Count); i++)
        {
            starViews[i]?.Show();
            yield return new WaitForSeconds(deltaTime);
        }
    }
}
