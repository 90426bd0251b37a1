/*
 * Checks the layering of the game assembly by reading its metadata and IL instead of its source.
 * One test builds folder-to-folder edges through FolderEdges, keeps those that do not lead to a
 * lower rank, and compares them with the known list; the other requires top-level types to sit
 * under a ranked folder. For a type, Collect gathers what its signatures name through Collector
 * and what its method bodies name through ReadBody, and both write into one shared set. FolderOf
 * then turns namespaces into folders, so the rank table decides what counts as a folder at all.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Game;

/// <summary>
/// The folders of the Game project reference each other only downward, in this order:
/// names → state → combat → player, enemies, bosses → levels, story, economy, frontend →
/// content → scenes (→ the development tools). Read from the compiled assembly: every type a
/// type's signatures, fields, base types and method bodies name.
/// </summary>
public class ReferenceOrderTests
{
    /// <summary>Each folder's namespace and its rank: a folder may use those of a lower rank.</summary>
    private static readonly Dictionary<string, int> Rank = new()
    {
        ["Names"] = 0,
        ["State"] = 1,
        ["Combat"] = 2,
        ["Player"] = 3, ["Enemies"] = 3, ["Bosses"] = 3,
        ["Levels"] = 4, ["Story"] = 4, ["Economy"] = 4, ["Frontend"] = 4,
        ["Content"] = 5,
        ["Scenes"] = 6,
        ["Autoplay"] = 7,
    };

    /// <summary>
    /// The references that do not point down yet, folder to folder. Each is a debt: remove a
    /// line once its last reference is gone (the test says so). No line may be added.
    /// </summary>
    private static readonly string[] KnownUpward =
    {
        "Bosses -> Player (sideways)", // AxeBladeStrike uses shieldbar
        "Combat -> Bosses", // HitDispatch uses UndeadHitRows
        "Combat -> Enemies", // HitDispatch uses SkeletonCharacterLogic
        "Enemies -> Player (sideways)", // arrowgoesplayer uses cancs
        "Frontend -> Levels (sideways)", // OnPausedMuteVolumes uses secondfloorboosterscript
        "Frontend -> Story (sideways)", // ControlsHint uses TheOpening
        "Player -> Frontend", // cancs uses OnPausedMuteVolumes
        "Player -> Story", // cancs uses EpisodeOneMusic
        "Story -> Levels (sideways)", // EpisodeOneMusic uses secondfloorboosterscript
    };

    /// <summary>
    /// Fails in both directions: on an edge that is not listed, and on a listed edge that no longer
    /// occurs, so the list has to shrink along with the code.
    /// </summary>
    [Fact]
    public void The_folders_reference_each_other_only_downward_or_as_listed()
    {
        var edges = FolderEdges(typeof(GameScenes).Assembly.Location);
        var upward = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var ((from, to), example) in edges)
        {
            // Both lookups succeed because FolderEdges only returns folders that FolderOf found in
            // the rank table. Equal ranks fall through and are reported: Story to Levels is 4 to
            // 4, hence "(sideways)".
            if (Rank[to] < Rank[from]) continue;
            bool sideways = Rank[from] == Rank[to];
            upward.Add($"{from} -> {to}{(sideways ? " (sideways)" : "")}: {example}");
        }
        // Cuts the example off at the first colon, leaving text in the exact form of the known
        // list, such as "Player -> Story". The "(sideways)" suffix is part of the match, so
        // changing a rank can make a listed line stop matching.
        var shown = upward.Select(e => e[..e.IndexOf(':')]).ToHashSet();
        var fresh = shown.Where(e => !KnownUpward.Contains(e)).ToList();
        var gone = KnownUpward.Where(e => !shown.Contains(e)).ToList();
        Assert.True(fresh.Count == 0, "references that do not point down:\n" + string.Join("\n", upward.Where(u => fresh.Contains(u[..u.IndexOf(':')]))));
        Assert.True(gone.Count == 0, "known upward references that are gone (take them off the list): " + string.Join(", ", gone));
    }

    /// <summary>
    /// Backs up the reference test, which passes over types whose namespace has no ranked folder: a
    /// new folder missing from the rank table is reported here.
    /// </summary>
    [Fact]
    public void Every_type_of_the_game_lives_in_its_folders_namespace()
    {
        var stray = new List<string>();
        foreach (var t in typeof(GameScenes).Assembly.GetTypes())
        {
            // Nested types follow their outermost type, and names starting with "<" cannot be
            // declared in C# source, so neither says anything about a folder.
            if (t.IsNested || t.Namespace == null || t.Namespace.StartsWith("<", StringComparison.Ordinal) || t.Name.StartsWith("<", StringComparison.Ordinal)) continue;
            if (t.Namespace == "Microsoft.CodeAnalysis" || t.Namespace == "System.Runtime.CompilerServices") continue;
            if (FolderOf(t.Namespace) == null) stray.Add(t.FullName!);
        }
        Assert.Empty(stray);
    }

    /// <summary>The folder of a namespace of the game ("Tharvalis.Game.Scenes.Corridor" → "Scenes"), or null.</summary>
    private static string? FolderOf(string ns)
    {
        // The trailing dot matters: a type directly in Tharvalis.Game does not match, gets null
        // and is reported as stray.
        const string prefix = "Tharvalis.Game.";
        if (!ns.StartsWith(prefix, StringComparison.Ordinal)) return null;
        string rest = ns[prefix.Length..];
        int dot = rest.IndexOf('.');
        string folder = dot < 0 ? rest : rest[..dot];
        return Rank.ContainsKey(folder) ? folder : null;
    }

    /// <summary>Folder to folder references, each with one example (type to type).</summary>
    private static Dictionary<(string From, string To), string> FolderEdges(string assemblyPath)
    {
        // The metadata reader reads from memory the PE reader owns, so both stay open until the
        // edges have been turned into strings.
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var md = pe.GetMetadataReader();
        var edges = new Dictionary<(string, string), string>();
        var provider = new Collector(md);
        foreach (var handle in md.TypeDefinitions)
        {
            string? from = FolderOf(NamespaceOf(md, handle));
            if (from == null) continue;
            var found = new HashSet<TypeDefinitionHandle>();
            // One collector serves the whole loop, so its set must be swapped before Collect runs;
            // otherwise types named in signatures would be credited to the previous type.
            provider.Found = found;
            Collect(md, pe, handle, provider, found);
            foreach (var target in found)
            {
                string? to = FolderOf(NamespaceOf(md, target));
                if (to == null || to == from) continue;
                // The first example found for a pair of folders is kept and later ones are
                // dropped, so a failure shows one place to look, not the full extent.
                edges.TryAdd((from, to), NameOf(md, handle) + " uses " + NameOf(md, target));
            }
        }
        return edges;
    }

    /// <summary>
    /// Adds to the set what one type definition names: base type, interfaces, fields, then the
    /// signature, locals and body of its methods. Nested types are not entered here, since they
    /// have their own handles in the caller's loop.
    /// </summary>
    private static void Collect(MetadataReader md, PEReader pe, TypeDefinitionHandle handle, Collector provider, HashSet<TypeDefinitionHandle> found)
    {
        var type = md.GetTypeDefinition(handle);
        var context = new object();
        AddType(md, type.BaseType, provider, found);
        foreach (var i in type.GetInterfaceImplementations()) AddType(md, md.GetInterfaceImplementation(i).Interface, provider, found);
        foreach (var f in type.GetFields()) md.GetFieldDefinition(f).DecodeSignature(provider, context);
        foreach (var m in type.GetMethods())
        {
            var method = md.GetMethodDefinition(m);
            method.DecodeSignature(provider, context);
            // An address of zero means the method has no IL, as with abstract and interface
            // methods, so there is no body to read.
            if (method.RelativeVirtualAddress == 0) continue;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
            {
                var locals = md.GetStandaloneSignature(body.LocalSignature);
                locals.DecodeLocalSignature(provider, context);
            }
            ReadBody(md, body.GetILReader(), provider, found);
        }
    }

    /// <summary>
    /// Walks the IL one instruction at a time. Operands differ in length and must be consumed
    /// exactly, even when they are of no interest, or the following bytes would be taken for
    /// opcodes.
    /// </summary>
    private static void ReadBody(MetadataReader md, BlobReader il, Collector provider, HashSet<TypeDefinitionHandle> found)
    {
        while (il.RemainingBytes > 0)
        {
            int code = il.ReadByte();
            // 0xFE introduces a two-byte opcode. For ceq, FE 01 becomes 0xFE01, which the cast to
            // short below turns into -511, the same value OpCode.Value holds as the table key.
            if (code == 0xFE) code = 0xFE00 | il.ReadByte();
            var operand = OperandTypes.TryGetValue((short)code, out var t) ? t : OperandType.InlineNone;
            switch (operand)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget: case OperandType.ShortInlineI: case OperandType.ShortInlineVar: il.ReadByte(); break;
                case OperandType.InlineVar: il.ReadInt16(); break;
                case OperandType.InlineI8: case OperandType.InlineR: il.ReadInt64(); break;
                case OperandType.InlineSwitch:
                    // A switch stores a count and then that many four-byte targets: with three
                    // targets, 4 + 12 = 16 bytes are consumed.
                    int n = il.ReadInt32();
                    for (int i = 0; i < n; i++) il.ReadInt32();
                    break;
                case OperandType.InlineField: case OperandType.InlineMethod: case OperandType.InlineTok: case OperandType.InlineType:
                    AddToken(md, MetadataTokens.EntityHandle(il.ReadInt32()), provider, found);
                    break;
                // The remaining kinds take four bytes, among them long branches, int constants,
                // string tokens and, despite its name, ShortInlineR, which is a four-byte float.
                default: il.ReadInt32(); break;
            }
        }
    }

    /// <summary>
    /// Resolves a token from a method body to the type it belongs to; for a method or field defined
    /// in this assembly that is the declaring type.
    /// </summary>
    private static void AddToken(MetadataReader md, EntityHandle token, Collector provider, HashSet<TypeDefinitionHandle> found)
    {
        var context = new object();
        switch (token.Kind)
        {
            case HandleKind.TypeDefinition: case HandleKind.TypeReference: case HandleKind.TypeSpecification:
                AddType(md, token, provider, found);
                break;
            case HandleKind.MethodDefinition:
                found.Add(md.GetMethodDefinition((MethodDefinitionHandle)token).GetDeclaringType());
                break;
            case HandleKind.FieldDefinition:
                found.Add(md.GetFieldDefinition((FieldDefinitionHandle)token).GetDeclaringType());
                break;
            case HandleKind.MemberReference:
                // The parent of a member on a constructed generic type is a type specification,
                // which AddType decodes, so its type arguments are found too.
                AddType(md, md.GetMemberReference((MemberReferenceHandle)token).Parent, provider, found);
                break;
            case HandleKind.MethodSpecification:
                var instantiation = md.GetMethodSpecification((MethodSpecificationHandle)token);
                // A generic call names two things: the method itself, resolved by this recursion,
                // and its type arguments, which decoding the instantiation passes to the
                // collector.
                AddToken(md, instantiation.Method, provider, found);
                instantiation.DecodeSignature(provider, context);
                break;
        }
    }

    /// <summary>
    /// Records only types defined in this assembly. A type reference points to another assembly and
    /// matches no branch, and a nil handle occurs where there is no base type, as on an interface.
    /// </summary>
    private static void AddType(MetadataReader md, EntityHandle handle, Collector provider, HashSet<TypeDefinitionHandle> found)
    {
        if (handle.IsNil) return;
        if (handle.Kind == HandleKind.TypeDefinition) found.Add((TypeDefinitionHandle)handle);
        else if (handle.Kind == HandleKind.TypeSpecification) md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(provider, new object());
        else if (handle.Kind == HandleKind.MethodDefinition) found.Add(md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
    }

    /// <summary>A nested type (a closure, an iterator) belongs where its outermost type does.</summary>
    private static string NamespaceOf(MetadataReader md, TypeDefinitionHandle handle)
    {
        // Metadata leaves the namespace of a nested type empty, so it has to be read from the
        // outermost declaring type.
        var t = md.GetTypeDefinition(handle);
        while (t.IsNested) t = md.GetTypeDefinition(t.GetDeclaringType());
        return md.GetString(t.Namespace);
    }

    private static string NameOf(MetadataReader md, TypeDefinitionHandle handle)
    {
        var t = md.GetTypeDefinition(handle);
        while (t.IsNested) t = md.GetTypeDefinition(t.GetDeclaringType());
        return md.GetString(t.Name);
    }

    private static readonly Dictionary<short, OperandType> OperandTypes = BuildOperandTypes();

    /// <summary>
    /// Maps opcode values to operand kinds by reflecting over the public static fields of OpCodes,
    /// which spares a handwritten table of instruction lengths.
    /// </summary>
    private static Dictionary<short, OperandType> BuildOperandTypes()
    {
        var table = new Dictionary<short, OperandType>();
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.GetValue(null) is OpCode op) table[op.Value] = op.OperandType;
        return table;
    }

    /// <summary>Notes every type of the assembly a signature names.</summary>
    private sealed class Collector : ISignatureTypeProvider<object?, object>
    {
        private readonly MetadataReader md;
        /// <summary>
        /// Replaced by FolderEdges before each type is collected, and the same set instance that
        /// the token-reading methods fill directly.
        /// </summary>
        public HashSet<TypeDefinitionHandle> Found = new();

        public Collector(MetadataReader md) => this.md = md;

        /// <summary>
        /// The collecting is a side effect of decoding. The returned null is never used, because
        /// only the handles noted here matter.
        /// </summary>
        public object? GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            Found.Add(handle);
            return null;
        }

        public object? GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => null;
        /// <summary>
        /// Decodes the nested specification with this same provider, so the types inside it reach
        /// the set as well.
        /// </summary>
        public object? GetTypeFromSpecification(MetadataReader reader, object genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            md.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
        /// <summary>
        /// The decoder visits the component types before it calls this and the methods below, so
        /// they have nothing left to note: for an array of a game type, the element has already
        /// passed through GetTypeFromDefinition.
        /// </summary>
        public object? GetSZArrayType(object? elementType) => null;
        public object? GetArrayType(object? elementType, ArrayShape shape) => null;
        public object? GetByReferenceType(object? elementType) => null;
        public object? GetPointerType(object? elementType) => null;
        public object? GetPinnedType(object? elementType) => null;
        public object? GetGenericInstantiation(object? genericType, ImmutableArray<object?> typeArguments) => null;
        public object? GetGenericMethodParameter(object genericContext, int index) => null;
        public object? GetGenericTypeParameter(object genericContext, int index) => null;
        public object? GetFunctionPointerType(MethodSignature<object?> signature) => null;
        public object? GetModifiedType(object? modifier, object? unmodifiedType, bool isRequired) => null;
        public object? GetPrimitiveType(PrimitiveTypeCode typeCode) => null;
    }
}
