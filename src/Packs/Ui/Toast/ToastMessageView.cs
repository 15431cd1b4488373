using System.Collections;
using Engine;
using Packs.PoolerPack;

namespace Packs.Toast;

/// <summary>One message: shown for <see cref="showTime"/> seconds, then back to its pool.</summary>
public class ToastMessageView : ObjPooler
{
    public UiText? textView;
    public float showTime = 2f;

    public void Setup(string message)
    {
        if (textView is not null)
        {
            textView.Text = message;
        }

        Active();
        StartRoutine(IeHide());
    }

    private IEnumerator IeHide()
    {
        yield return new WaitForSeconds(showTime);
        Inactive();
    }
}
