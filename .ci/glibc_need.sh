#!/usr/bin/env bash
# glibc_need.sh DIR: every ELF file under DIR with the highest glibc symbol version it needs (objdump -T),
# one "FILE GLIBC_X.Y" line each. Exits 1 when one needs more than GLIBC_MAX (default 2.31).
set -euo pipefail
max=${GLIBC_MAX:-2.31}
status=0
while IFS= read -r -d '' f; do
  head -c 4 "$f" | grep -q $'\x7fELF' || continue
  need=$(objdump -T "$f" | grep -o 'GLIBC_[0-9.]*' | sort -uV | tail -1)
  echo "${f#"$1"/} ${need:-none}"
  if [ -n "$need" ] && [ "$(printf '%s\n%s\n' "${need#GLIBC_}" "$max" | sort -V | tail -1)" != "$max" ]; then status=1; fi
done < <(find "$1" -type f -print0 | sort -z)
exit "$status"
