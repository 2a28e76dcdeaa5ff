using System.Numerics;
using Zundo.Platform;

namespace Zundo;

public sealed partial class Booster
{
    /// <summary>The footer button's press: activate, put back, or hand over from another booster.</summary>
    public void FooterClickEventHandler()
    {
        // an effect that is playing is not interrupted
        if (!SuitsLevel() || ActiveBooster?.Applying == true)
        {
            return;
        }
        if (!IsActive && Count >= 1)
        {
            ActiveBooster?.DeActivateBooster();
            ActivateBooster();
        }
        else if (IsActive)
        {
            DeActivateBooster();
        }
        else if (Count == 0 && ActiveBooster != null)
        {
            ActiveBooster.DeActivateBooster();
        }
    }

    public void ActivateBooster()
    {
        CreateSceneObject(SortingOrder.Booster, null, footerBooster?.InstantiatePosition);
        ActiveBooster = this;
        GameLog.Log(boosterTemplate.name + " activated   ");
        if (Apply())
        {
            return;
        }
        ActivateEvent?.Invoke();
    }

    public void DeActivateBooster()
    {
        if (SceneObject != null && !SceneObject.IsDestroyed)
        {
            Engine.Current.World.Destroy(SceneObject);
        }
        SceneObject = null;
        SceneEffect = null;
        Applying = false;
        if (IsActive)
        {
            ActiveBooster = null;
        }
        GameLog.Log(boosterTemplate.name + " deactivated ");
        DeActivateEvent?.Invoke(this);
    }

    /// <summary>The effect on the active visual, which runs it.</summary>
    public BoosterFunc? SceneEffect { get; private set; }

    /// <summary>The booster's visual: a copy of the template where the interface element stands, at the draw order.</summary>
    public void CreateSceneObject(int sortingOrder, SceneObject? parent, RectTransform? guiObject)
    {
        var position = guiObject == null ? Vector3.Zero : Engine.Current.Ui.CanvasToWorld(guiObject.CanvasRect.Center);
        SceneObject = Creator.InstantiateAnimTemplate(boosterTemplate.Owner, parent, position, sortingOrder);
        SceneEffect = SceneObject == null ? null : BoosterKinds.AddEffect(SceneObject, boosterTemplate);
    }

    /// <summary>Runs an immediate effect; true when the booster was used up at once.</summary>
    public bool Apply()
    {
        var func = SceneEffect ?? Effect;
        if (func.ActivateApply(this))
        {
            SetCount(Count - 1);
            DeActivateBooster();
            return true;
        }
        return false;
    }

    /// <summary>Applies the active booster to a cell; completes at once when the cell cannot take it, and the booster stays active.</summary>
    public void Apply(GridCell? gCell, Action? completeCallBack)
    {
        var func = SceneEffect;
        if (gCell == null || footerBooster == null || func == null || gCell.IsDisabled || gCell.Blocked != null || gCell.Match == null)
        {
            completeCallBack?.Invoke();
            return;
        }
        func.ApplyToGrid(gCell, boosterTemplate, completeCallBack);
    }

    /// <summary>Another copy of the template at the active visual, as its child and at its draw order (the wand's copies).</summary>
    public SceneObject? DuplicateSceneObject()
    {
        if (SceneObject == null || SceneObject.IsDestroyed)
        {
            return null;
        }
        var order = SceneObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? SortingOrder.Booster;
        return Creator.InstantiateAnimTemplate(boosterTemplate.Owner, SceneObject, SceneObject.Position, order);
    }

    /// <summary>The booster's footer button under <paramref name="parent"/>, made by <paramref name="footerTemplate"/> and linked to this booster both ways.</summary>
    public T CreateFooterBooster<T>(RectTransform parent, Func<RectTransform, T> footerTemplate, Action? GotoShopHandler) where T : IBoosterButton
    {
        var helper = footerTemplate(parent);
        FooterClickEvent = () =>
        {
            if (Count == 0)
            {
                GotoShopHandler?.Invoke();
            }
            FooterClickEventHandler();
        };
        footerBooster = helper;
        helper.Link(this, GotoShopHandler);
        return helper;
    }
}
