#!/usr/bin/env python3
"""Lines of each class in src/, all its partial files together, largest first.

A file's lines go to the top-level types it declares: each type gets the lines from its
declaration (with the comments and attributes right above it) to the next top-level type,
the file's head (usings, namespace) to the first. Nested types count with their outer type.

    tools/class_lines.py [--top N] [ROOT]        (ROOT defaults to the repository's src/)
"""
import os
import re
import sys
from collections import defaultdict

DECL = re.compile(r'^(?:public |internal |static |sealed |abstract |partial |readonly |file |record )*'
                  r'(?:class|struct|interface|enum|record)\s+(\w+)')


def count(root):
    lines = defaultdict(int)
    files = defaultdict(set)
    for folder, _, names in os.walk(root):
        if os.sep + 'bin' in folder or os.sep + 'obj' in folder:
            continue
        for name in names:
            if not name.endswith('.cs'):
                continue
            path = os.path.join(folder, name)
            with open(path, encoding='utf-8') as f:
                text = f.read().splitlines()
            starts = [(i, m.group(1)) for i, l in enumerate(text) if (m := DECL.match(l))]
            if not starts:
                continue
            # a type's span begins at its comments and attributes
            spans = []
            for i, t in starts:
                j = i
                while j > 0 and text[j - 1].lstrip().startswith(('///', '//', '[')):
                    j -= 1
                spans.append((j, t))
            spans[0] = (0, spans[0][1])
            for k, (j, t) in enumerate(spans):
                end = spans[k + 1][0] if k + 1 < len(spans) else len(text)
                key = os.path.relpath(folder, root).split(os.sep)[0] + ':' + t
                lines[key] += end - j
                files[key].add(os.path.relpath(path, root))
    return lines, files


def main():
    args = sys.argv[1:]
    top = 10
    if args[:1] == ['--top']:
        top, args = int(args[1]), args[2:]
    root = args[0] if args else os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'src')
    lines, files = count(root)
    for key in sorted(lines, key=lambda k: -lines[k])[:top]:
        print(f'{lines[key]:6d}  {key}  ({len(files[key])} files)')


if __name__ == '__main__':
    main()
