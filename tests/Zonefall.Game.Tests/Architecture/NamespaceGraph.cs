/*
 * Builds a graph of which namespaces use which by reading an assembly's file, without running its
 * code. Read opens the file and lets a Scanner walk each type definition; the Scanner writes
 * straight into the graph's links, which hold plain strings and so outlive the closed file.
 * Grouped and Without return new graphs and leave their source as it was. Cycles finds the
 * namespaces that reach each other in a circle, and Describe prints such a group with its
 * evidence.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Zonefall.Game.Tests.Architecture;

/// <summary>
/// Which of an assembly's namespaces use which, read from its metadata: base types, interfaces, fields, signatures,
/// attributes, locals and every type, method or field a method body names. Each link keeps one pair of types as its
/// evidence. Constants are copied into their users when they are compiled and leave no link.
/// </summary>
public sealed class NamespaceGraph
{
    public IReadOnlyDictionary<(string From, string To), string> Links => links;

    /// <summary>
    /// Holds no link from a namespace to itself, and keeps the first evidence found for a pair.
    /// </summary>
    private readonly Dictionary<(string From, string To), string> links = [];

    /// <summary>
    /// The assembly must have been loaded from a file on disk, since its bytes are read again from
    /// there. Only namespaces at or below rootNamespace are recorded.
    /// </summary>
    public static NamespaceGraph Read(Assembly assembly, string rootNamespace)
    {
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var graph = new NamespaceGraph();
        new Scanner(pe, pe.GetMetadataReader(), rootNamespace, graph.links).ScanAll();
        return graph;
    }

    /// <summary>The same links with each namespace replaced by what <paramref name="group"/> makes of it.</summary>
    public NamespaceGraph Grouped(Func<string, string> group)
    {
        var grouped = new NamespaceGraph();
        foreach (var ((from, to), evidence) in links)
        {
            // Links that fall inside one group vanish. Grouping by first name part, A.X to B.Y
            // becomes A to B, while A.X to A.Y is dropped. When several links merge, the first
            // one's evidence stays.
            var (a, b) = (group(from), group(to));
            if (a != b) grouped.links.TryAdd((a, b), evidence);
        }
        return grouped;
    }

    /// <summary>
    /// Links in the argument that the graph does not have are ignored.
    /// </summary>
    public NamespaceGraph Without(IEnumerable<(string From, string To)> removed)
    {
        var kept = new NamespaceGraph();
        var drop = removed.ToHashSet();
        foreach (var (link, evidence) in links)
            if (!drop.Contains(link)) kept.links.Add(link, evidence);
        return kept;
    }

    /// <summary>The strongly connected groups of two or more namespaces, largest first (Tarjan).</summary>
    public List<List<string>> Cycles()
    {
        var next = links.Keys.GroupBy(l => l.From).ToDictionary(g => g.Key, g => g.Select(l => l.To).ToList());
        // Sorted so that the search starts from the same nodes in the same order whatever order
        // the links were found in.
        var nodes = links.Keys.SelectMany(l => new[] { l.From, l.To }).Distinct().Order().ToList();
        var index = new Dictionary<string, int>();
        // The lowest index known to be reachable from a node through nodes still on the stack.
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var found = new List<List<string>>();

        void Visit(string node)
        {
            // Count is read before the node is added, so the first node visited gets 0, the second
            // 1, and so on.
            index[node] = low[node] = index.Count;
            stack.Push(node);
            onStack.Add(node);
            foreach (var to in next.GetValueOrDefault(node, []))
            {
                // A target that was visited but has left the stack belongs to a finished group and
                // is passed over. For A to B and B to A: A gets 0 and B gets 1, then B sees A on
                // the stack and lowers its own value to 0.
                if (!index.ContainsKey(to)) { Visit(to); low[node] = Math.Min(low[node], low[to]); }
                else if (onStack.Contains(to)) low[node] = Math.Min(low[node], index[to]);
            }
            // A node whose low value is below its index belongs to a group begun by an earlier
            // node, so it stays on the stack for that node to collect.
            if (low[node] != index[node]) return;
            var group = new List<string>();
            string member;
            // Everything above this node on the stack is in its group. In the example, A has 0 for
            // both values and pops B, then itself.
            do { member = stack.Pop(); onStack.Remove(member); group.Add(member); } while (member != node);
            // A group of one is a namespace in no cycle, because links to itself are not recorded.
            if (group.Count > 1) found.Add(group.Order().ToList());
        }

        foreach (var node in nodes)
            if (!index.ContainsKey(node)) Visit(node);
        return found.OrderByDescending(c => c.Count).ToList();
    }

    /// <summary>A cycle's namespaces with the links among them and their evidence, one line each.</summary>
    public string Describe(IReadOnlyCollection<string> cycle) =>
        $"{cycle.Count} namespaces: {string.Join(", ", cycle)}\n" + string.Join("\n", links
            .Where(l => cycle.Contains(l.Key.From) && cycle.Contains(l.Key.To))
            .OrderBy(l => l.Key.From).ThenBy(l => l.Key.To)
            .Select(l => $"  {l.Key.From} -> {l.Key.To}   ({l.Value})"));

    /// <summary>
    /// Serves as its own signature decoder: each decoded type becomes the list of this assembly's
    /// type definitions named in it, and Use turns that list into links. The decoding context is
    /// null throughout, because generic parameters decode to nothing and need no lookup.
    /// </summary>
    private sealed class Scanner(PEReader pe, MetadataReader md, string root, Dictionary<(string, string), string> links)
        : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
    {
        /// <summary>
        /// Keyed by the signed 16-bit value, so two-byte opcodes have negative keys: 0xFE01 is
        /// stored as -511. ScanInstructions builds its keys the same way.
        /// </summary>
        private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)!)
            .ToDictionary(o => o.Value);

        private static readonly ImmutableArray<TypeDefinitionHandle> None = [];
        /// <summary>
        /// The type being scanned, from which Use records its links; ScanAll must set it before
        /// anything else is read.
        /// </summary>
        private TypeDefinitionHandle current;

        public void ScanAll()
        {
            foreach (var handle in md.TypeDefinitions)
            {
                current = handle;
                var type = md.GetTypeDefinition(handle);
                // Interfaces and the module's own type have no base type.
                if (!type.BaseType.IsNil) UseEntity(type.BaseType);
                foreach (var i in type.GetInterfaceImplementations()) UseEntity(md.GetInterfaceImplementation(i).Interface);
                UseAttributes(type.GetCustomAttributes());
                foreach (var f in type.GetFields())
                {
                    var field = md.GetFieldDefinition(f);
                    Use(field.DecodeSignature(this, null));
                    UseAttributes(field.GetCustomAttributes());
                }
                // Only the attributes are read here, as a property's type already appears in the
                // signatures of its accessors.
                foreach (var p in type.GetProperties()) UseAttributes(md.GetPropertyDefinition(p).GetCustomAttributes());
                foreach (var m in type.GetMethods()) ScanMethod(md.GetMethodDefinition(m));
            }
        }

        private void ScanMethod(MethodDefinition method)
        {
            var signature = method.DecodeSignature(this, null);
            Use(signature.ReturnType);
            foreach (var p in signature.ParameterTypes) Use(p);
            UseAttributes(method.GetCustomAttributes());
            // Abstract and external methods have no body to read and carry the address 0.
            if (method.RelativeVirtualAddress == 0) return;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                foreach (var local in md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null)) Use(local);
            ScanInstructions(body.GetILReader());
        }

        /// <summary>
        /// Steps through the instructions one at a time. Each operand must be skipped by its exact
        /// size, or the next opcode would be read from the middle of an operand.
        /// </summary>
        private void ScanInstructions(BlobReader il)
        {
            while (il.RemainingBytes > 0)
            {
                short value = il.ReadByte();
                // 0xFE is the prefix of a two-byte opcode, so the second byte completes the value:
                // 0xFE then 0x01 gives 0xFE01.
                if (value == 0xFE) value = unchecked((short)(0xFE00 | il.ReadByte()));
                var op = OpCodesByValue[value];
                switch (op.OperandType)
                {
                    case OperandType.InlineNone: break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: il.Offset += 1; break;
                    case OperandType.InlineVar: il.Offset += 2; break;
                    case OperandType.InlineI8 or OperandType.InlineR: il.Offset += 8; break;
                    case OperandType.InlineSwitch:
                        // A switch holds a count followed by that many four-byte targets. Reading
                        // the count moves past its own four bytes, so three targets leave 12 more
                        // to skip.
                        var targets = il.ReadInt32();
                        il.Offset += 4 * targets;
                        break;
                    case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                        UseEntity(MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                    // The remaining operands take four bytes: long branches, 32-bit integers and
                    // floats, and the tokens of strings and signatures, which add no link.
                    default: il.Offset += 4; break;
                }
            }
        }

        private void UseAttributes(CustomAttributeHandleCollection attributes)
        {
            // The constructor leads to the attribute's type, through its declaring type or its
            // parent.
            foreach (var a in attributes) UseEntity(md.GetCustomAttribute(a).Constructor);
        }

        /// <summary>
        /// Follows a metadata handle to the types it names. Kinds without a case, such as
        /// references to types of other assemblies, add nothing.
        /// </summary>
        private void UseEntity(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition: Use([(TypeDefinitionHandle)handle]); break;
                case HandleKind.TypeSpecification: Use(md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null)); break;
                case HandleKind.MethodDefinition: Use([md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType()]); break;
                case HandleKind.FieldDefinition: Use([md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType()]); break;
                // The parent of a member on a generic type is a type specification, so calling Add
                // on a List of Foo still leads to Foo.
                case HandleKind.MemberReference: UseEntity(md.GetMemberReference((MemberReferenceHandle)handle).Parent); break;
                case HandleKind.MethodSpecification:
                    var instantiation = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    UseEntity(instantiation.Method);
                    // The type arguments count too: a generic method of another assembly called
                    // with Foo links to Foo, although the method itself adds nothing.
                    foreach (var argument in instantiation.DecodeSignature(this, null)) Use(argument);
                    break;
            }
        }

        private void Use(ImmutableArray<TypeDefinitionHandle> used)
        {
            var from = NamespaceOf(current);
            foreach (var type in used)
            {
                var to = NamespaceOf(type);
                if (from == to || !InRoot(from) || !InRoot(to)) continue;
                // TryAdd keeps the first pair of types found as the evidence and ignores later
                // ones.
                links.TryAdd((from, to), $"{NameOf(current)} uses {NameOf(type)}");
            }
        }

        /// <summary>
        /// The dot keeps out names that merely begin alike: with root A.B, A.B.C is inside but A.Bc
        /// is not.
        /// </summary>
        private bool InRoot(string ns) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);

        /// <summary>
        /// Metadata gives a nested type no namespace of its own, so both its namespace and its name
        /// in the evidence come from the outermost type around it.
        /// </summary>
        private TypeDefinition Outermost(TypeDefinitionHandle handle)
        {
            var type = md.GetTypeDefinition(handle);
            while (type.IsNested) type = md.GetTypeDefinition(type.GetDeclaringType());
            return type;
        }

        private string NamespaceOf(TypeDefinitionHandle handle) => md.GetString(Outermost(handle).Namespace);

        private string NameOf(TypeDefinitionHandle handle) => md.GetString(Outermost(handle).Name);

        /// <summary>
        /// The one place where a type enters a list; the methods below pass lists on, join them or
        /// return none.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];
        /// <summary>
        /// A reference points outside this assembly's own definitions, so it cannot be part of the
        /// graph.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => None;
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, context);
        public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => None;
        public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? context, int index) => None;
        public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? context, int index) => None;
        public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetArrayType(ImmutableArray<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        /// <summary>
        /// The modifier is a marker on the type, not a use of it, and is left out.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetModifiedType(ImmutableArray<TypeDefinitionHandle> modifier, ImmutableArray<TypeDefinitionHandle> unmodifiedType, bool isRequired) => unmodifiedType;
        public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) =>
            [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(p => p)];
        /// <summary>
        /// Joins the generic type with its arguments at any depth: a Dictionary from Foo to a List
        /// of Bar gives Foo and Bar, since Dictionary and List are references and add nothing.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(ImmutableArray<TypeDefinitionHandle> genericType, ImmutableArray<ImmutableArray<TypeDefinitionHandle>> typeArguments) =>
            [.. genericType, .. typeArguments.SelectMany(a => a)];
    }
}
