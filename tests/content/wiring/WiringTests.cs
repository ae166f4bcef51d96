using System.Reflection;

namespace Kerbside.Tests;

/// <summary>
/// The compiler proves that every required reference is set. This proves the rest of the contract between the game's code
/// and its content, which is made of names.
/// </summary>
public class WiringTests
{
    /// <summary>Optional references that no content sets.</summary>
    static readonly string[] MeantToBeEmpty =
    [
        // Nothing that the player can reach reads these.
        "ModShopDlg.uiCamera", "ModShopDlg.lrRect", "ModShopDlg.LR", "XGlobal.iPadGameUIPrefab", "XCarController.inputGas",
        "XGamePrefabs.carReflection", "XGamePrefabs.projector", "XGamePrefabs.fxPlayerCrash", "ShopDlg.goldCountDownTxt",
        "MaintainDlg.repairBtn", "MaintainDlg.finishBtn", "MaintainDlg.freeRepairBtn",

        // Our screens, cars and shadows do without.
        "AnimatorControler.collider", "BasePopupUI.maskButton", "UIProgressBar.infoTxt", "UIMainMenu.loadingSlider",
        "XGamePrefabs.carBodyLoadMaterial", "IceShadow.lightSource",
    ];

    /// <summary>Parts of the paths of buttons that only seem dead.</summary>
    static readonly string[] ExcusedButtons =
    [
        // Templates, whose copies get their handler from the screen that makes them.
        "Car", "AvatarItem",

        // Their handlers pass the name on, or work it out.
        "Topics", "DayRewards",

        // Never shown.
        "ForcePanel/Coach/TouchArea", "TipMaintainDlg/Bg/BtnGroup/BtnRepair",
    ];

    static readonly MethodInfo? NameGetter = typeof(Node).GetProperty(nameof(Node.Name))?.GetMethod;

    [Fact]
    public void Every_name_and_reference_between_code_and_content_resolves() => Play.Game(game =>
    {
        var content = LoadEverything(game);
        var code = CompiledCode.MethodsOf(typeof(XGlobal).Assembly).ToList();

        string[] faults =
        [
            .. code.SelectMany(method => UnknownNames(method, content)),
            .. content.All<Button>().Where(IsDead).Select(button => $"{button} does nothing"),
            .. content.All<LocalizedText>().Where(text => !Localization.Has(text.Term)).Select(text => $"{text} has no text"),
            .. EmptyReferences(code, content).Except(MeantToBeEmpty).Select(field => $"{field} is never set"),
        ];
        Assert.True(faults.Length == 0, string.Join('\n', faults.Distinct()));
    });

    static Inventory LoadEverything(GameDriver game)
    {
        var content = new Inventory();
        content.Add(Scenes.Roots);
        content.Add(ProfileScreens.ChangeAvatar(), CarOfferScreens.Price());

        game.LoadRace(XGlobal.instance.guideMatch);
        game.WaitUntil(() => GameUI.instance != null);
        content.Add(Scenes.Roots);
        return content;
    }

    static IEnumerable<string> UnknownNames(MethodBase method, Inventory content) =>
        from call in CompiledCode.CallsWithLiteral(method)
        let wanted = call.Callee.IsGenericMethod ? call.Callee.GetGenericArguments()[0] : null
        let isKnown = (call.Callee.DeclaringType?.Name, call.Callee.Name) switch
        {
            (nameof(Node), nameof(Node.Child)) => PlacesKnownTo(method, content).Any(node => Has(node.Find(call.Text), wanted)),
            (nameof(Resources), nameof(Resources.Load)) => wanted!.IsInstanceOfType(Resources.Load<object>(call.Text)),
            (nameof(AudioPlayer), nameof(AudioPlayer.playSound)) => AudioPlayer.soundNames.Contains(call.Text),
            _ => true,
        }
        where !isKnown
        select $"{method.DeclaringType}.{method.Name} asks {call.Callee.Name} in vain for \"{call.Text}\"";

    static bool Has(Node? node, Type? component) =>
        node != null && (component == null || node.Components.Any(component.IsInstanceOfType));

    /// <summary>A component knows its own tree, what stands beside the nodes that it holds, and the shared templates.</summary>
    static IEnumerable<Node> PlacesKnownTo(MethodBase method, Inventory content)
    {
        var type = method.DeclaringType!;
        while (type.DeclaringType is { } outer)
            type = outer;

        var owners = content.All<Component>().Where(type.IsInstanceOfType).ToList();
        var held = owners.Append(XGamePrefabs.instance).SelectMany(Inventory.HeldBy)
            .Select(value => value as Node ?? (value as Component)?.Node).OfType<Node>().Select(node => node.Parent ?? node);
        return owners is [] ? content.All<Node>() : owners.Select(owner => owner.Node).Concat(held).SelectMany(node => node.Tree());
    }

    /// <summary>It has no handler, or one that tells buttons apart by name and does not know this one.</summary>
    static bool IsDead(Button button)
    {
        var node = button.Node;
        if (node.Get<XCarInput>() != null || node.Get<UIButton>() != null
            || ExcusedButtons.Any(part => $"/{node.Path}/".Contains($"/{part}/")))
            return false;

        return button.Clicked?.Method is not { } handler
            || (CompiledCode.Mentions(handler).Contains(NameGetter) && !MentionsFrom(handler, depth: 2).OfType<string>().Any(Names));

        // A family such as "Box 4" and "Box 5" is known by its common beginning.
        bool Names(string text) => text == node.Name || (text is [.., ' ' or '-'] && node.Name.StartsWith(text));
    }

    static IEnumerable<object> MentionsFrom(MethodBase method, int depth) => CompiledCode.Mentions(method).SelectMany(mention =>
        mention is MethodBase callee && depth > 0 && TakesNodeOrName(callee) ? MentionsFrom(callee, depth - 1) : [mention]);

    static bool TakesNodeOrName(MethodBase method) => method.Module == typeof(XGlobal).Module
        && method.GetParameters().Select(parameter => parameter.ParameterType).Intersect([typeof(Node), typeof(string)]).Any();

    /// <summary>References that the code never assigns, and that no object of the content has either.</summary>
    static IEnumerable<string> EmptyReferences(List<MethodBase> code, Inventory content)
    {
        var assigned = code.SelectMany(CompiledCode.Mentions).OfType<FieldInfo>().ToHashSet();
        return from owner in content.All<object>()
               from field in Inventory.FieldsOf(owner.GetType())
               where field.IsPublic && !field.FieldType.IsValueType && !assigned.Contains(field)
               group field.GetValue(owner) by $"{field.DeclaringType?.Name}.{field.Name}" into values
               where values.All(value => value == null)
               select values.Key;
    }
}
