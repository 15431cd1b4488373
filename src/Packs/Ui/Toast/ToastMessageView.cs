using System.Collections;
using Engine;
using Packs.Localization;
using Packs.PoolerPack;

namespace Packs.Toast;

/// <summary>One message: shown for <see cref="showTime"/> seconds, then back to its pool.</summary>
public class ToastMessageView : ObjPooler
{
    /// <summary>The message comes already in the player's language, so it is shown as it is.</summary>
    public LocalizedText? textView;
    public float showTime = 2f;

    public void Setup(string message)
    {
        textView?.ShowValue(message);

        Active();
        StartRoutine(IeHide());
    }

    private IEnumerator IeHide()
    {
        yield return new WaitForSeconds(showTime);
        Inactive();
    }
}
