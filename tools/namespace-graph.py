#!/usr/bin/env python3
"""Which namespace of a C# tree uses which, read from the sources.

    python3 tools/namespace-graph.py                 # the engine (src/Engine)
    python3 tools/namespace-graph.py src/Game        # any other tree
    python3 tools/namespace-graph.py --why Engine.Scenes Engine.Physics

A file uses a namespace when it has a using line for it, or when it names one of its types
without one: a type of an enclosing namespace (Engine.Scenes sees Engine's types unasked), or a
qualified name (Scenes.Scene, Engine.Physics.RayHit). Global usings from the project file count
only where one of their types is named. Prints each namespace with the ones it uses, the groups
that use each other round a cycle, and the floors: each namespace sits one floor above the
highest floor it uses, so a floor uses only the floors below it (a cycle shares one floor).
"""

import argparse
import os
import re
import sys
from collections import defaultdict

TYPE_DECLARATION = re.compile(
    r"\b(?:class|struct|interface|enum|record(?:\s+(?:class|struct))?)\s+([A-Z]\w*)"
    r"|\bdelegate\s+[\w<>\[\],.?\s]+?\s([A-Z]\w*)\s*[<(]")
USING = re.compile(r"^\s*(global\s+)?using\s+(static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;", re.M)
NAMESPACE = re.compile(r"^\s*namespace\s+([\w.]+)\s*[;{]", re.M)
PROJECT_USING = re.compile(r"<Using\s+Include=\"([\w.]+)\"")
QUALIFIED = re.compile(r"(?<![\w.])((?:[A-Za-z_]\w*\s*\.\s*)+[A-Za-z_]\w*)")
IDENTIFIER = re.compile(r"(?<![\w.])@?([A-Z]\w*)")


def strip_code(text):
    """The code with comments, string and character literals blanked out (interpolation holes kept)."""
    out = []
    i, n = 0, len(text)
    depth = 0

    def read_string(start, verbatim, interpolated, raw_quotes):
        j = start
        while j < n:
            c = text[j]
            if raw_quotes:
                if text.startswith('"' * raw_quotes, j):
                    return j + raw_quotes, None
            elif c == '\\' and not verbatim:
                j += 2
                continue
            elif c == '"':
                if verbatim and j + 1 < n and text[j + 1] == '"':
                    j += 2
                    continue
                return j + 1, None
            if interpolated and c == '{':
                if j + 1 < n and text[j + 1] == '{':
                    j += 2
                    continue
                return j + 1, (verbatim, raw_quotes)
            if c == '\n' and not verbatim and not raw_quotes:
                return j, None
            j += 1
        return n, None

    # The brace depth at which each open interpolated string resumes, with how it is quoted.
    resume = []

    def blank_string(start, verbatim, interpolated, raw_quotes):
        """Skips a string (up to its end, or into an interpolation hole) and returns where code goes on."""
        nonlocal depth
        end, hole = read_string(start, verbatim, interpolated, raw_quotes)
        out.append('""')
        if hole is not None:
            resume.append((depth, hole))
            depth += 1
        return end
    while i < n:
        c = text[i]
        if text.startswith("//", i):
            j = text.find("\n", i)
            i = n if j < 0 else j
            continue
        if text.startswith("/*", i):
            j = text.find("*/", i + 2)
            i = n if j < 0 else j + 2
            out.append(" ")
            continue
        if c == "'":
            m = re.match(r"'(?:\\.|[^\\'])*'", text[i:])
            if m:
                out.append("' '")
                i += m.end()
                continue
        prefix = re.match(r'(\$+)?(@)?(\$+)?("{3,}|")', text[i:])
        if prefix and (i == 0 or not (text[i - 1].isalnum() or text[i - 1] == '_')):
            quotes = prefix.group(4)
            interpolated = bool(prefix.group(1) or prefix.group(3))
            verbatim = bool(prefix.group(2))
            raw = len(quotes) if len(quotes) >= 3 else 0
            i = blank_string(i + prefix.end(), verbatim, interpolated, raw)
            continue
        if c == '{':
            depth += 1
        elif c == '}':
            depth -= 1
            if resume and resume[-1][0] == depth:
                _, (verbatim, raw) = resume.pop()
                i = blank_string(i + 1, verbatim, True, raw)
                continue
        out.append(c)
        i += 1
    return "".join(out)


def project_usings(path, cache={}):
    """Global usings of the nearest project file above path, and of Directory.Build.props files."""
    folder = os.path.dirname(os.path.abspath(path))
    if folder in cache:
        return cache[folder]
    found = set()
    seen_project = False
    d = folder
    while True:
        for name in sorted(os.listdir(d)):
            full = os.path.join(d, name)
            if (name.endswith(".csproj") and not seen_project) or name == "Directory.Build.props":
                with open(full, encoding="utf-8") as f:
                    found.update(PROJECT_USING.findall(f.read()))
                if name.endswith(".csproj"):
                    seen_project = True
        parent = os.path.dirname(d)
        if parent == d:
            break
        d = parent
    cache[folder] = found
    return found


def ancestors(namespace):
    parts = namespace.split(".")
    return [".".join(parts[:k]) for k in range(len(parts) - 1, 0, -1)]


def read_tree(root):
    files = []
    for folder, dirs, names in os.walk(root):
        dirs[:] = sorted(d for d in dirs if d not in ("bin", "obj") and not d.startswith("."))
        for name in sorted(names):
            if name.endswith(".cs"):
                path = os.path.join(folder, name)
                with open(path, encoding="utf-8-sig") as f:
                    files.append((path, strip_code(f.read())))
    return files


def build_graph(root):
    files = read_tree(root)
    types = defaultdict(set)      # namespace -> top-level type names
    parsed = []
    for path, code in files:
        m = NAMESPACE.search(code)
        if not m:
            continue
        namespace = m.group(1)
        body = code[m.end():]
        depth = 0
        top = []
        for piece in re.split(r"([{}])", body):
            if piece == "{":
                depth += 1
            elif piece == "}":
                depth -= 1
            elif depth == 0:
                top.append(piece)
        for match in TYPE_DECLARATION.finditer(" ".join(top)):
            types[namespace].add(match.group(1) or match.group(2))
        usings = [(bool(g), u) for g, _, u in USING.findall(code[:m.start()])]
        parsed.append((path, namespace, usings, body))

    known = set(types) | {ns for _, ns, _, _ in parsed}
    edges = defaultdict(lambda: defaultdict(list))   # from -> to -> reasons

    def add(source, target, path, reason):
        if target != source and target in known:
            edges[source][target].append(f"{path}: {reason}")

    for path, namespace, usings, body in parsed:
        edges[namespace]  # every namespace is listed, even one that uses nothing
        for _, u in usings:
            add(namespace, u, path, f"using {u}")
        for chain in QUALIFIED.findall(body):
            parts = [p.strip() for p in chain.split(".")]
            for base in [namespace] + ancestors(namespace) + [""]:
                for k in range(len(parts) - 1, 0, -1):
                    candidate = ".".join(([base] if base else []) + parts[:k])
                    if candidate in known and parts[k] in types[candidate]:
                        add(namespace, candidate, path, ".".join(parts[:k + 1]))
                        break
                else:
                    continue
                break
        names = set(IDENTIFIER.findall(body))
        for name in names:
            if name in types[namespace]:
                continue
            owner = next((a for a in ancestors(namespace) if name in types[a]), None)
            if owner:
                add(namespace, owner, path, name)
                continue
            for u in project_usings(path) - {u for _, u in usings}:
                if name in types.get(u, ()):
                    add(namespace, u, path, f"{name} (global using)")
    return edges


def strongly_connected(edges):
    index, low, stack, on_stack, groups = {}, {}, [], set(), []
    counter = [0]

    def visit(v):
        index[v] = low[v] = counter[0]
        counter[0] += 1
        stack.append(v)
        on_stack.add(v)
        for w in sorted(edges.get(v, ())):
            if w not in index:
                visit(w)
                low[v] = min(low[v], low[w])
            elif w in on_stack:
                low[v] = min(low[v], index[w])
        if low[v] == index[v]:
            group = []
            while True:
                w = stack.pop()
                on_stack.discard(w)
                group.append(w)
                if w == v:
                    break
            groups.append(sorted(group))

    sys.setrecursionlimit(10000)
    for v in sorted(edges):
        if v not in index:
            visit(v)
    return groups


def floors(edges, groups):
    group_of = {v: tuple(g) for g in groups for v in g}
    level = {}

    def floor(g):
        if g not in level:
            level[g] = 0
            below = {group_of[w] for v in g for w in edges.get(v, ()) if group_of[w] != g}
            level[g] = max((floor(b) + 1 for b in below), default=0)
        return level[g]

    by_floor = defaultdict(list)
    for g in groups:
        by_floor[floor(tuple(g))].append(g)
    return by_floor


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    parser.add_argument("root", nargs="?", default=os.path.join(os.path.dirname(__file__), "..", "src", "Engine"))
    parser.add_argument("--why", nargs=2, metavar=("FROM", "TO"), help="list the files that make FROM use TO")
    args = parser.parse_args()
    edges = build_graph(args.root)

    if args.why:
        source, target = args.why
        for reason in edges.get(source, {}).get(target, []):
            print(os.path.relpath(reason.split(": ")[0]) + ": " + reason.split(": ", 1)[1])
        return

    width = max(len(v) for v in edges)
    print("uses:")
    for v in sorted(edges):
        print(f"  {v:<{width}} -> {', '.join(sorted(edges[v])) or '(nothing)'}")
    groups = strongly_connected(edges)
    cycles = [g for g in groups if len(g) > 1]
    print("cycles:" if cycles else "cycles: none")
    for g in cycles:
        print(f"  {len(g)} namespaces: {', '.join(g)}")
    print("floors (top first):")
    by_floor = floors(edges, groups)
    for level in sorted(by_floor, reverse=True):
        names = ", ".join("{" + " ".join(g) + "}" if len(g) > 1 else g[0] for g in sorted(by_floor[level]))
        print(f"  {level}: {names}")


if __name__ == "__main__":
    main()
