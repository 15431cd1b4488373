namespace Packs.ButtonTemplate;

/// <summary>Shared behaviour that every button carrying it gets from its template helper.</summary>
public abstract class ButtonTemplateElement(string name) : SharedAssetObject(name)
{
    public virtual void OnPointerDown(ButtonTemplateHelper helper)
    {
    }

    public virtual void OnPointerUp(ButtonTemplateHelper helper)
    {
    }

    public virtual void OnPointerClick(ButtonTemplateHelper helper)
    {
    }

    public virtual void OnViewDisable(ButtonTemplateHelper helper)
    {
    }
}
