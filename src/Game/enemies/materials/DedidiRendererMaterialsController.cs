/*
 * Changes one shader value, a float or a colour, on the materials of one renderer or a list of
 * them. The setters for opacity, gray, floats and colours meet in Change, which picks the instant
 * walk (SetRenderersValue) or the timed one (DOSetRenderersValue). Values go into the materials
 * the renderers hold at that moment, so a zombie needs its own copies from
 * DedidiRendererMaterialsPool first, or the change shows on others that share them. A timed change
 * hangs on a sequence tagged with the target, and that tag is how the next change finds and stops
 * it.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Tweens;

namespace _project.Enemies.Materials;

/// <summary>
/// Opacity, gray and colour of the zombies' material copies, at once or over a time. Every change
/// on a target first stops that target's tweens, so a later fade starts from where an earlier one
/// stood and an instant change cancels a running fade or a pending delayed call.
/// </summary>
public static class DedidiRendererMaterialsController
{
    /// <summary>
    /// A timed change passes through the fractions between these two, such as 0.5 halfway from
    /// plain to gray.
    /// </summary>
    public const float IS_GRAY_FACTOR = 1f;
    public const float NOT_GRAY_FACTOR = 0f;

    public static class ShadersKeys
    {
        public const string Opacity = ShaderProperties.Opacity;
        public const string Color = ShaderProperties.BaseColor;
        public const string Grayscale = ShaderProperties.Grayscale;
    }

    // Below this a duration counts as none, and the callback runs before the call returns.
    private const float ZeroDuration = float.Epsilon * 8f;

    /// <summary>
    /// Writers and tween makers are held once as delegates, so the generic walks below serve floats
    /// and colours alike and a change has only to hand over the matching pair.
    /// </summary>
    private static readonly Action<Material, string, float> FloatSetter = _SetFloatValue;
    private static readonly Action<Material, string, Color> ColorSetter = _SetColorValue;
    private static readonly Func<Material, string, float, float, Tween> FloatTween =
        _DOSetFloatValue;
    private static readonly Func<Material, string, Color, float, Tween> ColorTween =
        _DOSetColorValue;

    // Lists of materials already set in one operation; a stack, since a callback may start another.
    [ThreadStatic]
    private static Stack<List<Material>>? s_usedLists;

    /// <summary>
    /// Has no initializer, because on a thread-static field it would run for one thread only and
    /// leave null on the others; One fills the slot on first use.
    /// </summary>
    [ThreadStatic]
    private static Renderer[]? s_one;

    /// <summary>
    /// The zero duration takes the instant road in Change. Tweens on the target stop even when the
    /// list is null or empty, since the kill comes before the list is looked at.
    /// </summary>
    public static void SetOpacity(IReadOnlyList<Renderer>? renderers, float value, object target) =>
        SetFloatValue(renderers, ShadersKeys.Opacity, value, 0f, target, null);

    public static void SetOpacity(Renderer? renderer, float value, object target) =>
        SetFloatValue(renderer, ShadersKeys.Opacity, value, 0f, target, null);

    /// <summary>
    /// The target, not the property, decides what gets stopped: an opacity fade and a gray fade
    /// given the same target cancel each other, so two that should run together need different
    /// targets.
    /// </summary>
    public static void SetOpacity(
        IReadOnlyList<Renderer>? renderers,
        float value,
        float duration,
        object target,
        Action? callback
    ) => SetFloatValue(renderers, ShadersKeys.Opacity, value, duration, target, callback);

    public static void SetOpacity(
        Renderer? renderer,
        float value,
        float duration,
        object target,
        Action? callback
    ) => SetFloatValue(renderer, ShadersKeys.Opacity, value, duration, target, callback);

    public static void SetGray(IReadOnlyList<Renderer>? renderers, bool isGray, object target) =>
        SetFloatValue(renderers, ShadersKeys.Grayscale, GrayOf(isGray), 0f, target, null);

    public static void SetGray(Renderer? renderer, bool isGray, object target) =>
        SetFloatValue(renderer, ShadersKeys.Grayscale, GrayOf(isGray), 0f, target, null);

    public static void SetGray(
        IReadOnlyList<Renderer>? renderers,
        bool isGray,
        float duration,
        object target,
        Action? callback
    ) =>
        SetFloatValue(renderers, ShadersKeys.Grayscale, GrayOf(isGray), duration, target, callback);

    public static void SetGray(
        Renderer? renderer,
        bool isGray,
        float duration,
        object target,
        Action? callback
    ) => SetFloatValue(renderer, ShadersKeys.Grayscale, GrayOf(isGray), duration, target, callback);

    public static void SetFloatValue(
        IReadOnlyList<Renderer>? renderers,
        string propertyId,
        float targetValue,
        object target
    ) => SetFloatValue(renderers, propertyId, targetValue, 0f, target, null);

    public static void SetFloatValue(
        Renderer? renderer,
        string propertyId,
        float targetValue,
        object target
    ) => SetFloatValue(renderer, propertyId, targetValue, 0f, target, null);

    /// <summary>
    /// The callback does not depend on finding anything to change: with null renderers it still
    /// runs, at once for no duration, else after a delay of the full time.
    /// </summary>
    public static void SetFloatValue(
        IReadOnlyList<Renderer>? renderers,
        string propertyId,
        float targetValue,
        float duration,
        object target,
        Action? callback
    ) =>
        Change(
            renderers,
            propertyId,
            targetValue,
            duration,
            target,
            FloatSetter,
            FloatTween,
            callback
        );

    /// <summary>
    /// A null renderer travels on as a null list, so the target's tweens still stop and the
    /// callback still comes.
    /// </summary>
    public static void SetFloatValue(
        Renderer? renderer,
        string propertyId,
        float targetValue,
        float duration,
        object target,
        Action? callback
    ) =>
        Change(
            One(renderer),
            propertyId,
            targetValue,
            duration,
            target,
            FloatSetter,
            FloatTween,
            callback
        );

    public static void SetColorValue(
        IReadOnlyList<Renderer>? renderers,
        string propertyId,
        Color targetValue,
        object target
    ) => SetColorValue(renderers, propertyId, targetValue, 0f, target, null);

    public static void SetColorValue(
        Renderer? renderer,
        string propertyId,
        Color targetValue,
        object target
    ) => SetColorValue(renderer, propertyId, targetValue, 0f, target, null);

    public static void SetColorValue(
        IReadOnlyList<Renderer>? renderers,
        string propertyId,
        Color targetValue,
        float duration,
        object target,
        Action? callback
    ) =>
        Change(
            renderers,
            propertyId,
            targetValue,
            duration,
            target,
            ColorSetter,
            ColorTween,
            callback
        );

    public static void SetColorValue(
        Renderer? renderer,
        string propertyId,
        Color targetValue,
        float duration,
        object target,
        Action? callback
    ) =>
        Change(
            One(renderer),
            propertyId,
            targetValue,
            duration,
            target,
            ColorSetter,
            ColorTween,
            callback
        );

    public static void _SetFloatValue(Material material, string propertyId, float value) =>
        material.SetFloat(propertyId, value);

    public static void _SetColorValue(Material material, string propertyId, Color value) =>
        material.SetColor(propertyId, value);

    /// <summary>
    /// No start value is passed in, for the getter reads it from the material. The pace is even:
    /// from 1 to 0 over 2 seconds, the value stands at 0.5 after 1 second.
    /// </summary>
    public static Tween _DOSetFloatValue(
        Material material,
        string propertyId,
        float value,
        float duration
    ) =>
        Tweening
            .To(
                () => material.GetFloat(propertyId),
                v => material.SetFloat(propertyId, v),
                value,
                duration
            )
            .SetEase(Cordon.Engine.Maths.Ease.Linear);

    /// <summary>
    /// The colour travels as four numbers, so alpha moves along with the rest: from (1, 1, 1, 1) to
    /// (1, 0, 0, 0), halfway is (1, 0.5, 0.5, 0.5).
    /// </summary>
    public static Tween _DOSetColorValue(
        Material material,
        string propertyId,
        Color value,
        float duration
    ) =>
        Tweening
            .To(
                () => material.GetColor(propertyId).ToVector4(),
                v => material.SetColor(propertyId, new Color(v.X, v.Y, v.Z, v.W)),
                value.ToVector4(),
                duration
            )
            .SetEase(Cordon.Engine.Maths.Ease.Linear);

    /// <summary>
    /// With a list, a material already in it is skipped and a new one is added, so one operation
    /// must pass the same list throughout. A null list turns this check off.
    /// </summary>
    public static void SetMaterialValue<T>(
        Material? material,
        string propertyId,
        T value,
        Action<Material, string, T> setter,
        List<Material>? usedMaterials
    )
    {
        if (!IsUsable(material, propertyId, usedMaterials))
            return;
        setter(material!, propertyId, value);
    }

    public static void SetRendererValue<T>(
        Renderer? renderer,
        string propertyId,
        T value,
        Action<Material, string, T> setter,
        List<Material>? usedMaterials
    )
    {
        // A renderer may be destroyed while a caller still lists it, so a null test alone is not
        // enough.
        if (renderer is null || !renderer.IsAlive())
            return;
        var materials = renderer.Materials;
        for (var i = 0; i < materials.Length; i++)
            SetMaterialValue(materials[i], propertyId, value, setter, usedMaterials);
    }

    /// <summary>
    /// Repeats are not tracked here: a material sitting in two slots is written twice with the same
    /// value, which ends the same as once.
    /// </summary>
    public static void SetRendererValue<T>(
        Renderer? renderer,
        string propertyId,
        T value,
        object target,
        Action<Material, string, T> setter
    )
    {
        Tweening.Kill(target);
        SetRendererValue(renderer, propertyId, value, setter, null);
    }

    public static void SetRenderersValue<T>(
        IReadOnlyList<Renderer>? renderers,
        string propertyId,
        T value,
        Action<Material, string, T> setter
    )
    {
        if (renderers is null || renderers.Count == 0)
            return;
        // One list spans the whole walk, because a target's renderers may share a copy: the pool
        // makes one for each source material, not one for each renderer.
        var used = RentList();
        for (var i = 0; i < renderers.Count; i++)
            SetRendererValue(renderers[i], propertyId, value, setter, used);
        // Goes back before Change runs the callback, so a change started there can borrow this
        // same list.
        ReturnList(used);
    }

    public static void SetRenderersValue<T>(
        IReadOnlyList<Renderer>? renderers,
        string propertyId,
        T value,
        object target,
        Action<Material, string, T> setter
    )
    {
        // The kill must come first, or a tween still running would write over the new value at its
        // next step.
        Tweening.Kill(target);
        SetRenderersValue(renderers, propertyId, value, setter);
    }

    /// <summary>
    /// Null means there is nothing to animate. The tweens made by this class's two makers carry no
    /// target, so one taken from here must join a sequence that does, or a kill by target will miss
    /// it.
    /// </summary>
    public static Tween? DOSetMaterialValue<T>(
        Material? material,
        string propertyId,
        T value,
        float duration,
        Func<Material, string, T, float, Tween> setter,
        List<Material>? usedMaterials
    ) =>
        IsUsable(material, propertyId, usedMaterials)
            ? setter(material!, propertyId, value, duration)
            : null;

    /// <summary>
    /// Only adds to the caller's sequence. Stopping earlier tweens, padding the time and attaching
    /// the callback are left to the overload that takes a target.
    /// </summary>
    public static void DOSetRendererValue<T>(
        Sequence sequence,
        Renderer? renderer,
        string propertyId,
        T value,
        float duration,
        Func<Material, string, T, float, Tween> setter,
        List<Material>? usedMaterials
    )
    {
        if (renderer is null || !renderer.IsAlive())
            return;
        var materials = renderer.Materials;
        for (var i = 0; i < materials.Length; i++)
        {
            // Each tween starts at 0, so they run side by side: three materials over 0.5 seconds
            // take 0.5 in all, not 1.5.
            if (
                DOSetMaterialValue(
                    materials[i],
                    propertyId,
                    value,
                    duration,
                    setter,
                    usedMaterials
                ) is
                { } tween
            )
                sequence.Insert(0f, tween);
        }
    }

    public static void DOSetRendererValue<T>(
        Renderer? renderer,
        string propertyId,
        T value,
        float duration,
        object target,
        Func<Material, string, T, float, Tween> setter,
        Action? callback
    )
    {
        Tweening.Kill(target);
        // Without a living renderer the callback is still owed. Its delay carries the target too,
        // so a later change on that target can cancel it.
        if (renderer is not null && renderer.IsAlive())
        {
            var sequence = Tweening.Sequence().SetTarget(target);
            // Needed even for one renderer: a material in two of its slots would otherwise get two
            // tweens writing the same value.
            var used = RentList();
            DOSetRendererValue(sequence, renderer, propertyId, value, duration, setter, used);
            ReturnList(used);
            Finish(sequence, duration, callback);
        }
        else if (callback is not null)
            Tweening.Delay(duration, callback).SetTarget(target);
    }

    public static void DOSetRenderersValue<T>(
        IReadOnlyList<Renderer>? renderers,
        string propertyId,
        T value,
        float duration,
        object target,
        Func<Material, string, T, float, Tween> setter,
        Action? callback
    )
    {
        Tweening.Kill(target);
        // Only a null or empty list takes the plain delay below. A list of nothing but destroyed
        // renderers gives a sequence without tweens, which Finish pads to the full time.
        if (renderers is { Count: > 0 })
        {
            var sequence = Tweening.Sequence().SetTarget(target);
            var used = RentList();
            for (var i = 0; i < renderers.Count; i++)
                DOSetRendererValue(
                    sequence,
                    renderers[i],
                    propertyId,
                    value,
                    duration,
                    setter,
                    used
                );
            // The list guards only the building of the sequence. The tweens hold their materials
            // themselves, so it can go back before they have run.
            ReturnList(used);
            Finish(sequence, duration, callback);
        }
        else if (callback is not null)
            Tweening.Delay(duration, callback).SetTarget(target);
    }

    /// <summary>
    /// The one road of every named change: at once (the callback before it returns) when the
    /// duration is none, else a tween; both first stop what runs on the target.
    /// </summary>
    private static void Change<T>(
        IReadOnlyList<Renderer>? renderers,
        string propertyId,
        T value,
        float duration,
        object target,
        Action<Material, string, T> setter,
        Func<Material, string, T, float, Tween> tween,
        Action? callback
    )
    {
        if (IsZero(duration))
        {
            // The order matters: the callback finds the values already written, and a change it
            // starts on the same target is not killed by this one.
            SetRenderersValue(renderers, propertyId, value, target, setter);
            callback?.Invoke();
        }
        else
            DOSetRenderersValue(renderers, propertyId, value, duration, target, tween, callback);
    }

    // One renderer goes the list's road in a lent one-slot list: no change keeps the list past
    // its call, and a callback that starts another change runs after the slot was read.
    private static IReadOnlyList<Renderer>? One(Renderer? renderer)
    {
        // Passed on as null rather than as a list holding null, so a timed change takes the plain
        // delay instead of building an empty sequence.
        if (renderer is null)
            return null;
        s_one ??= new Renderer[1];
        s_one[0] = renderer;
        return s_one;
    }

    /// <summary>
    /// For a duration of 0.5, a sequence without tweens lasts 0 and gets an interval of 0.5, while
    /// one with tweens of 0.5 gets none. The callback sits on the sequence, not on its tweens, so
    /// it comes once a change and not once a material.
    /// </summary>
    private static void Finish(Sequence sequence, float duration, Action? callback)
    {
        // A target whose materials lack the value still waits the whole time before its callback.
        if (sequence.Duration < duration)
            sequence.AppendInterval(duration - sequence.Duration);
        if (callback is not null)
            sequence.OnComplete(callback);
    }

    /// <summary>
    /// A true answer with a list also marks the material as done, so the caller must then really
    /// change it. One without the property is turned away before it is marked.
    /// </summary>
    private static bool IsUsable(Material? material, string propertyId, List<Material>? used)
    {
        if (material is null || !material.HasProperty(propertyId))
            return false;
        if (used is null)
            return true;
        // Compared by identity, so two copies of one source count as two materials and both get
        // the change.
        foreach (var seen in used)
        {
            if (ReferenceEquals(seen, material))
                return false;
        }
        used.Add(material);
        return true;
    }

    private static float GrayOf(bool isGray) => isGray ? IS_GRAY_FACTOR : NOT_GRAY_FACTOR;

    /// <summary>
    /// float.Epsilon is the smallest positive float, so practically only 0 passes; a duration of
    /// 0.001 still makes a tween.
    /// </summary>
    private static bool IsZero(float duration) => MathF.Abs(duration) < ZeroDuration;

    /// <summary>
    /// A lent list leaves the stack, so an operation begun meanwhile gets another and does not see
    /// this one's marks. Each rent is paired with a ReturnList on the same thread.
    /// </summary>
    private static List<Material> RentList()
    {
        s_usedLists ??= new Stack<List<Material>>();
        return s_usedLists.TryPop(out var list) ? list : new List<Material>(8);
    }

    private static void ReturnList(List<Material> list)
    {
        // Must be emptied before it is lent again: a material left in it would look already done,
        // and the next change would skip it. It also keeps the waiting list from holding on to
        // materials.
        list.Clear();
        s_usedLists!.Push(list);
    }
}
