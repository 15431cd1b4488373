using System.Numerics;
using Engine;
using Packs.PoolerPack;

namespace Packs.Toast;

/// <summary>Puts each message in a pooled copy of its template, under this view at the template's position; several at once overlap.</summary>
public class ToastView : Component
{
    public ToastMessageView? toastMessageView;

    private Pooler? _pooler;

    public void ShowToast(string message)
    {
        if (toastMessageView is null)
        {
            Host.Log.Error("ToastView has no message template; the toast is not shown.", this);
            return;
        }

        _pooler ??= new Pooler(Host.Log);
        var template = toastMessageView.Transform;
        var view = _pooler.GetObj<ToastMessageView>(toastMessageView, Transform);
        if (view is null)
        {
            return;
        }

        view.Transform.LocalScale = Vector3.One;
        view.Transform.LocalPosition = template.LocalPosition;
        view.Setup(message);
    }
}
